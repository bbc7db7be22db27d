using Korvel.Services.Registry;

namespace Korvel.Services.ObjectDatabases;

/// <summary>An asset of a registered database, stored as its number and found on first use.</summary>
public class ObjectDatabaseReference<TDatabase, TObject>
    where TDatabase : ObjectDatabase<TObject>, IService
    where TObject : class
{
    public int id;

    private TObject? _config;

    public int ID => id;

    /// <summary>Null for a number that the database lacks; that is not remembered, so a later read looks again.</summary>
    public TObject? Config => _config ??= ServicesRegistry.Get<TDatabase>()?.Get(id);

    public void Set(int number)
    {
        id = number;
        _config = null;
    }

    /// <summary>Stores 0 for an asset outside the database, yet answers with the asset until another is set.</summary>
    public void Set(TObject config)
    {
        id = ServicesRegistry.Get<TDatabase>()?.Get(config) ?? 0;
        _config = config;
    }

    public override int GetHashCode() => id;

    public override bool Equals(object? obj) =>
        obj is ObjectDatabaseReference<TDatabase, TObject> other && (ReferenceEquals(this, other) || other.id == id);
}
