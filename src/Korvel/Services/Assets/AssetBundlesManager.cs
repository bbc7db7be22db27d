namespace Korvel.Services.Assets;

/// <summary>The asset bundles that are open, by name. Bundles lie in one folder of the shipped data.</summary>
public sealed class AssetBundlesManager(string assetBundlesFolder)
{
    private readonly Dictionary<string, AssetBundle> loadedBundles = [];

    public string assetBundlesFolder { get; } = assetBundlesFolder;

    /// <summary>The open bundle, or the one opened now; null, after a logged error, when there is none.</summary>
    public AssetBundle? LoadBundle(string assetBundleName)
    {
        if (GetCachedAssetBundle(assetBundleName) is { } open)
            return open;

        var path = PathOf(assetBundleName);
        if (AssetCatalog.OpenBundle(path) is not { } bundle)
        {
            Log.Error($"Не удается загрузить ассет бандл на пути {path}");
            return null;
        }
        loadedBundles[assetBundleName] = bundle;
        return bundle;
    }

    public AssetBundle? GetCachedAssetBundle(string assetBundleName) =>
        BundleLoaded(assetBundleName) ? loadedBundles[assetBundleName] : null;

    public bool BundleLoaded(string assetBundleName) => loadedBundles.ContainsKey(assetBundleName);

    public void UnloadBundle(string assetBundleName, bool unloadAllLoadedObjects)
    {
        if (loadedBundles.Remove(assetBundleName, out var bundle))
            bundle.Close(unloadAllLoadedObjects);
    }

    public void UnloadAllBundles(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in loadedBundles.Values)
            bundle.Close(unloadAllLoadedObjects);
        loadedBundles.Clear();
    }

    /// <summary>Shipped data is the catalogue, so a bundle's path is relative to its root.</summary>
    private string PathOf(string assetBundleName) => assetBundlesFolder.TrimStart('/') + assetBundleName;
}
