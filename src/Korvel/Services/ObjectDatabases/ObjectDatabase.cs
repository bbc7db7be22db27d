namespace Korvel.Services.ObjectDatabases;

/// <summary>An authored list of assets of one kind, each under a number that saved data and settings refer to.</summary>
public abstract class ObjectDatabase : AuthoredAsset;

/// <inheritdoc cref="ObjectDatabase"/>
public abstract class ObjectDatabase<T> : ObjectDatabase
    where T : class
{
    public List<Info> table = [];

    public T[] Objects => [.. table.Select(info => info.obj!)];

    /// <summary>The first entry's asset with this number, or null.</summary>
    public T? Get(int id) => table.Find(info => info.hash == id)?.obj;

    /// <summary>The number of the first entry with this asset, or 0.</summary>
    public int Get(T obj) => table.Find(info => ReferenceEquals(info.obj, obj))?.hash ?? 0;

    public sealed class Info
    {
        public string guid = "";
        public int hash;
        public T? obj;
    }
}
