namespace Korvel.Services.Assets;

/// <summary>
/// The list of every asset that code asks for by id or by class, and the lookup tables built from it when it loads.
/// A repeated id, name or unique class is a content error, and building the tables fails on it.
/// </summary>
public sealed class GameAssetsDatabaseAuthoredAsset : AuthoredAsset
{
    /// <summary>The label that every entry carries without listing it.</summary>
    public const string all = "all";

    public AssetInfo[]? assetInfos;

    private Dictionary<int, string> hashToNamesTable = [];
    private Dictionary<string, int> nameToHashTable = [];
    private Dictionary<int, AssetInfo> assetTable = [];
    private Dictionary<string, List<int>> assetIdsByLabel = [];
    private Dictionary<string, int> uniqueAssetIdsByType = [];
    private string[] assetLabels = [];

    public int Count => assetTable.Count;

    public void Initialize()
    {
        CreateAssetTable();
        CreateAssetIdsByLabel();
        CreateUniqueAssetsTable();
        CreateAssetLabels();
    }

    public void CreateAssetTable()
    {
        assetInfos ??= [];
        var hashToNames = new Dictionary<int, string>(assetInfos.Length);
        var nameToHash = new Dictionary<string, int>(assetInfos.Length);
        var assets = new Dictionary<int, AssetInfo>(assetInfos.Length);
        foreach (var info in assetInfos)
        {
            if (info.hash == 0)
                throw new InvalidDataException($"The asset '{info.assetName}' has the id 0, which means no asset.");
            Insert(hashToNames, info.hash, info.assetName, "id");
            Insert(nameToHash, info.assetName, info.hash, "name");
            assets.Add(info.hash, info);
        }
        (hashToNamesTable, nameToHashTable, assetTable) = (hashToNames, nameToHash, assets);
    }

    public void CreateAssetIdsByLabel()
    {
        assetIdsByLabel = new Dictionary<string, List<int>> { [all] = [] };
        foreach (var info in assetInfos ?? [])
        {
            AddAssetIdToLabel(info.hash, all);
            foreach (var label in info.assetLabels ?? [])
                AddAssetIdToLabel(info.hash, label);
        }
    }

    public void CreateUniqueAssetsTable()
    {
        uniqueAssetIdsByType = [];
        foreach (var id in assetIdsByLabel.GetValueOrDefault(AssetLabelNames.Unique) ?? [])
            Insert(uniqueAssetIdsByType, assetTable[id].type, id, "unique class");
    }

    public void CreateAssetLabels() => assetLabels = [.. assetIdsByLabel.Keys];

    public void AddAssetIdToLabel(int hash, string assetLabel)
    {
        if (!assetIdsByLabel.TryGetValue(assetLabel, out var ids))
            assetIdsByLabel[assetLabel] = ids = [];
        ids.Add(hash);
    }

    /// <summary>Null when the id is not listed.</summary>
    public string? HashToName(int hash) => hashToNamesTable.GetValueOrDefault(hash);

    /// <summary>0 when the name is not listed.</summary>
    public int NameToHash(string assetName) => nameToHashTable.GetValueOrDefault(assetName);

    public bool AssetExists(int hash) => assetTable.ContainsKey(hash);

    public AssetInfo? GetAssetInfo(int hash)
    {
        if (assetTable.TryGetValue(hash, out var info))
            return info;
        Log.Error($"Нет информации об ассете в базе {hash}");
        return null;
    }

    /// <summary>The id of the one asset labelled "Unique" of that class, or 0.</summary>
    public int GetUniqueAssetId(Type type) => uniqueAssetIdsByType.GetValueOrDefault(type.FullName ?? type.Name);

    public AssetInfo? GetAssetInfo(Type type) => assetTable.GetValueOrDefault(GetUniqueAssetId(type));

    /// <summary>The ids under a label in database order, as a copy; empty for a label that nothing carries.</summary>
    public int[] GetAssetHashesByLabel(string label) => [.. assetIdsByLabel.GetValueOrDefault(label) ?? []];

    /// <summary>The names of the assets under a label, in database order.</summary>
    public string[] GetAssetIdsByLabel(string label) =>
        [.. (assetIdsByLabel.GetValueOrDefault(label) ?? []).Select(id => hashToNamesTable[id])];

    /// <summary>Every label present, "all" included.</summary>
    public string[] GetAssetLabels() => assetLabels;

    protected override void OnLoaded() => Initialize();

    private static void Insert<TKey, TValue>(Dictionary<TKey, TValue> table, TKey key, TValue value, string what)
        where TKey : notnull
    {
        if (!table.TryAdd(key, value))
            throw new InvalidDataException($"The asset database lists the {what} '{key}' twice.");
    }
}
