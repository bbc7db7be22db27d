using Korvel.Services.Registry;

namespace Korvel.Services.ObjectDatabases;

/// <summary>A database of any authored assets, kept as a worked example of a database and its reference.</summary>
public sealed class TestDatabase : ObjectDatabase<AuthoredAsset>, IAssetService<TestDatabase>
{
    public Test test2 = new();
}

/// <inheritdoc cref="TestDatabase"/>
public sealed class Test : ObjectDatabaseReference<TestDatabase, AuthoredAsset>;
