using Korvel.Core.Controllers;
using Korvel.Services.Assets;

namespace Korvel.Services.Sources;

/// <summary>
/// Where an authored scene object comes from. The caller keeps what it got and gives it back to the same source
/// with <see cref="Release"/>; the source itself remembers nothing.
/// </summary>
public sealed class SceneObjectSource : IAssetSource
{
    public SourceType sourceType;

    /// <summary>The template for <see cref="SourceType.Project"/>, the object for <see cref="SourceType.ExistingObject"/>.</summary>
    public SceneObject? sceneObject;

    [Asset(AssetLabelNames.PooledAsset)]
    public int asset;

    public AssetReference assetRef = new();

    public Type AssetType => typeof(SceneObject);

    /// <summary>Whether the authoring tools show the object field: only the two types that read it.</summary>
    public bool ShowSceneObject => sourceType is SourceType.Project or SourceType.ExistingObject;

    /// <summary>Run by the authoring tools after the type changed: drops the fields the new type leaves unread.</summary>
    public void OnSourceTypeChanged()
    {
        if (!ShowSceneObject)
            sceneObject = null;
        if (sourceType != SourceType.AssetDatabase)
            assetRef = new();
    }

    /// <summary>At a world pose under the parent.</summary>
    public SceneObject? GetSceneObjectSync(Vector3 position, Quaternion rotation, SceneTransform? parent) =>
        sourceType switch
        {
            SourceType.NoSceneObject => null,
            SourceType.Project => Cloner.Instantiate(Template, position, rotation, parent),
            SourceType.ExistingObject => Existing,
            SourceType.Addressable => Cloner.Instantiate(LoadedTemplate(), position, rotation, parent),
            SourceType.AssetDatabase => AssetSystem.GetAsset(asset, position, rotation, parent),
            _ => throw SourceRelease.Unknown(sourceType),
        };

    /// <summary>Under the parent in the template's local pose.</summary>
    public SceneObject? GetSceneObjectSync(SceneTransform? parent) =>
        sourceType switch
        {
            SourceType.NoSceneObject => null,
            SourceType.Project => Cloner.Instantiate(Template, parent),
            SourceType.ExistingObject => Existing,
            SourceType.Addressable => Cloner.Instantiate(LoadedTemplate(), parent),
            SourceType.AssetDatabase => AssetSystem.GetAsset(asset, parent),
            _ => throw SourceRelease.Unknown(sourceType),
        };

    public SceneObject? GetSceneObjectSync(InstantiationInfo info) =>
        GetSceneObjectSync(info.position, info.rotation, info.root);

    /// <summary>Only a referenced template is waited for; the token ends that wait and makes nothing.</summary>
    public async Task<SceneObject?> GetSceneObjectAsync(
        Vector3 position,
        Quaternion rotation,
        SceneTransform? parent,
        CancellationToken cancellationToken
    )
    {
        if (sourceType != SourceType.Addressable)
            return GetSceneObjectSync(position, rotation, parent);
        var template = await AddressablesHelper.GetAssetTask<SceneObject>(assetRef, cancellationToken);
        return Cloner.Instantiate(Loaded(template), position, rotation, parent);
    }

    public async Task<SceneObject?> GetSceneObjectAsync(SceneTransform? parent, CancellationToken cancellationToken)
    {
        if (sourceType != SourceType.Addressable)
            return GetSceneObjectSync(parent);
        var template = await AddressablesHelper.GetAssetTask<SceneObject>(assetRef, cancellationToken);
        return Cloner.Instantiate(Loaded(template), parent);
    }

    /// <summary>Starts loading a referenced template early, without holding it.</summary>
    public void Preload()
    {
        if (sourceType == SourceType.Addressable)
            AddressablesHelper.PreloadAsset<SceneObject>(assetRef);
    }

    /// <summary>
    /// Counts that many instances of a database template as wanted at once by an owner that now runs, and parks new
    /// ones until what every running owner wants waits in the pool, so that their first uses do not make them one by
    /// one; the other kinds of source have nothing to park. Several owners running together (the towers' guns in a
    /// fight) have a share each; an owner made again after the old one stopped (a new tier, another visit to its base)
    /// finds its share waiting, so the pool does not grow each time. Each call is undone by <see cref="Unready"/>.
    /// </summary>
    public void Ready(int count)
    {
        if (sourceType != SourceType.AssetDatabase || AssetSystem.Instance is not { } assets)
            return;
        var pool = AssetPool.Instance;
        var wanted = pool?.Reserve(asset, count) ?? count;
        var missing = wanted - (pool?.Waiting(asset) ?? 0);
        if (missing > 0)
            assets.InstantiateToPool(asset, missing);
    }

    /// <summary>The owner that readied that many stops running; what waits in the pool stays there.</summary>
    public void Unready(int count)
    {
        if (sourceType == SourceType.AssetDatabase)
            AssetPool.Instance?.Unreserve(asset, count);
    }

    /// <summary>Gives back an object that this source produced.</summary>
    public void Release(SceneObject? g) => SourceRelease.Release(sourceType, g, sceneObject, asset, assetRef);

    private SceneObject Template =>
        sceneObject ?? throw new InvalidOperationException("A scene-object source has no object to give.");

    private SceneObject Existing
    {
        get
        {
            Template.SetActive(true);
            return Template;
        }
    }

    private SceneObject LoadedTemplate() => Loaded(AddressablesHelper.GetAssetSync<SceneObject>(assetRef));

    private SceneObject Loaded(SceneObject? template) =>
        template ?? throw new InvalidOperationException($"The template '{assetRef}' did not load.");
}
