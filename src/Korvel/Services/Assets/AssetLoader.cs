namespace Korvel.Services.Assets;

/// <summary>Loads one entry of the asset database by its route. Failures are logged and give null.</summary>
public abstract class AssetLoader(string assetBundlesFolder)
{
    protected AssetBundlesManager assetBundlesManager { get; } = new(assetBundlesFolder);

    public static AssetLoader GetAssetLoader(bool editorMode, string assetBundlesFolder) =>
        editorMode ? new EditorModeAssetLoader(assetBundlesFolder) : new RuntimeAssetLoader(assetBundlesFolder);

    public T? LoadAsset<T>(AssetInfo? assetInfo)
        where T : class =>
        assetInfo?.assetLoadType switch
        {
            AssetLoadType.AssetBundle => LoadFromBundle<T>(assetInfo),
            AssetLoadType.Resources => LoadFromResources<T>(assetInfo),
            AssetLoadType.Project => LoadFromProject<T>(assetInfo),
            _ => null,
        };

    public virtual T? LoadFromProject<T>(AssetInfo assetInfo)
        where T : class
    {
        if (assetInfo.asset is T asset)
            return asset;
        Log.Error($"Ассет {assetInfo.assetName} не является типом {typeof(T).Name}");
        return null;
    }

    public virtual T? LoadFromResources<T>(AssetInfo assetInfo)
        where T : class
    {
        if (AssetCatalog.LoadResource<T>(assetInfo.location) is { } asset)
            return asset;
        Log.Error(
            $"Не загружается ассет из папки ресурсы {assetInfo.assetName} {assetInfo.location} или ассет не является типом {typeof(T).Name}"
        );
        return null;
    }

    /// <summary>Opens the bundle for this one load, unless it was open already, and closes it again after.</summary>
    public virtual T? LoadFromBundle<T>(AssetInfo assetInfo)
        where T : class
    {
        var bundle = assetBundlesManager.GetCachedAssetBundle(assetInfo.location);
        var openedHere = bundle is null;
        bundle ??= assetBundlesManager.LoadBundle(assetInfo.location);
        if (bundle is null)
            return null;

        var asset = bundle.Load<T>(assetInfo.assetName);
        if (asset is null)
            Log.Error(
                $"Нет ассета {assetInfo.assetName} в бандле {assetInfo.location} или ассет не является типом {typeof(T).Name}"
            );
        if (openedHere)
            assetBundlesManager.UnloadBundle(assetInfo.location, unloadAllLoadedObjects: false);
        return asset;
    }

    /// <summary>Opens a bundle and keeps it open, so that loads from it do not reopen it each time.</summary>
    public void LoadAssetBundleToCach(string assetBundleName) => assetBundlesManager.LoadBundle(assetBundleName);

    public void UnloadAssetBundle(string assetBundleName, bool unloadAllLoadedObjects) =>
        assetBundlesManager.UnloadBundle(assetBundleName, unloadAllLoadedObjects);

    /// <summary>Closes every open bundle; the name is not looked at.</summary>
    public void UnloadAllBundles(string assetBundleName, bool unloadAllLoadedObjects) =>
        assetBundlesManager.UnloadAllBundles(unloadAllLoadedObjects);
}

/// <summary>The shipped loader: bundle entries come from their bundle files.</summary>
public sealed class RuntimeAssetLoader(string assetBundlesFolder) : AssetLoader(assetBundlesFolder);

/// <summary>Serves bundle entries from the database's own reference, so no bundle needs building.</summary>
public sealed class EditorModeAssetLoader(string assetBundlesFolder) : AssetLoader(assetBundlesFolder)
{
    public override T? LoadFromBundle<T>(AssetInfo assetInfo)
        where T : class => assetInfo.asset as T;
}
