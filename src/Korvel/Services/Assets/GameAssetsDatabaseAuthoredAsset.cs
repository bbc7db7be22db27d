namespace Korvel.Services;

/// <summary>
/// The list of every asset that code asks for by id or by class, and the lookup tables built from it when it loads.
/// A repeated id, name or unique class is a content error, and building the tables fails on it.
/// </summary>
public sealed class GameAssetsDatabaseAuthoredAsset : AuthoredAsset
{
    /// <summary>The label that every entry carries without listing it.</summary>
    public const string all = "all";

    public AssetInfo[]? assetInfos;

    private Dictionary<int, string> _hashToNamesTable = [];
    private Dictionary<string, int> _nameToHashTable = [];
    private Dictionary<int, AssetInfo> _assetTable = [];
    private Dictionary<string, List<int>> _assetIdsByLabel = [];
    private Dictionary<string, int> _uniqueAssetIdsByType = [];
    private string[] _assetLabels = [];

    public int Count => _assetTable.Count;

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
        (_hashToNamesTable, _nameToHashTable, _assetTable) = (hashToNames, nameToHash, assets);
    }

    public void CreateAssetIdsByLabel()
    {
        _assetIdsByLabel = new Dictionary<string, List<int>> { [all] = [] };
        foreach (var info in assetInfos ?? [])
        {
            AddAssetIdToLabel(info.hash, all);
            foreach (var label in info.assetLabels ?? [])
                AddAssetIdToLabel(info.hash, label);
        }
    }

    public void CreateUniqueAssetsTable()
    {
        _uniqueAssetIdsByType = [];
        foreach (var id in _assetIdsByLabel.GetValueOrDefault(AssetLabelNames.Unique) ?? [])
            Insert(_uniqueAssetIdsByType, _assetTable[id].type, id, "unique class");
    }

    public void CreateAssetLabels() => _assetLabels = [.. _assetIdsByLabel.Keys];

    public void AddAssetIdToLabel(int hash, string assetLabel)
    {
        if (!_assetIdsByLabel.TryGetValue(assetLabel, out var ids))
            _assetIdsByLabel[assetLabel] = ids = [];
        ids.Add(hash);
    }

    /// <summary>Null when the id is not listed.</summary>
    public string? HashToName(int hash) => _hashToNamesTable.GetValueOrDefault(hash);

    /// <summary>0 when the name is not listed.</summary>
    public int NameToHash(string assetName) => _nameToHashTable.GetValueOrDefault(assetName);

    public bool AssetExists(int hash) => _assetTable.ContainsKey(hash);

    public AssetInfo? GetAssetInfo(int hash)
    {
        if (_assetTable.TryGetValue(hash, out var info))
            return info;
        Log.Error($"Нет информации об ассете в базе {hash}");
        return null;
    }

    /// <summary>The id of the one asset labelled "Unique" of that class, or 0.</summary>
    public int GetUniqueAssetId(Type type) => _uniqueAssetIdsByType.GetValueOrDefault(type.FullName ?? type.Name);

    public AssetInfo? GetAssetInfo(Type type) => _assetTable.GetValueOrDefault(GetUniqueAssetId(type));

    /// <summary>The ids under a label in database order, as a copy; empty for a label that nothing carries.</summary>
    public int[] GetAssetHashesByLabel(string label) => [.. _assetIdsByLabel.GetValueOrDefault(label) ?? []];

    /// <summary>The names of the assets under a label, in database order.</summary>
    public string[] GetAssetIdsByLabel(string label) =>
        [.. (_assetIdsByLabel.GetValueOrDefault(label) ?? []).Select(id => _hashToNamesTable[id])];

    /// <summary>Every label present, "all" included.</summary>
    public string[] GetAssetLabels() => _assetLabels;

    protected override void OnLoaded() => Initialize();

    private static void Insert<TKey, TValue>(Dictionary<TKey, TValue> table, TKey key, TValue value, string what)
        where TKey : notnull
    {
        if (!table.TryAdd(key, value))
            throw new InvalidDataException($"The asset database lists the {what} '{key}' twice.");
    }
}
