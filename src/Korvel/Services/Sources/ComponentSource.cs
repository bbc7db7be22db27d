using Korvel.Core.Controllers;
using Korvel.Services.Assets;

namespace Korvel.Services.Sources;

/// <summary>
/// Where an authored component comes from: a scene object source that hands out the component T of the object.
/// Objects go back with <see cref="Release"/> to the source that produced them.
/// </summary>
public class ComponentSource<T> : IAssetSource
    where T : SceneComponent
{
    public SourceType sourceType;

    /// <summary>On a template for <see cref="SourceType.Project"/>, on the object for <see cref="SourceType.ExistingObject"/>.</summary>
    public T? component;

    [Asset(AssetLabelNames.PooledAsset)]
    public int asset;

    /// <summary>A template that carries a T on its root.</summary>
    public AssetReference assetRef = new();

    public Type AssetType => typeof(T);

    /// <summary>Whether the authoring tools show the component field: only the two types that read it.</summary>
    public bool ShowComponent => sourceType is SourceType.Project or SourceType.ExistingObject;

    /// <summary>Run by the authoring tools after the type changed: drops the fields the new type leaves unread.</summary>
    public void OnSourceTypeChanged()
    {
        if (!ShowComponent)
            component = null;
        if (sourceType != SourceType.AssetDatabase)
            assetRef = new();
    }

    /// <summary>At a world pose under the parent.</summary>
    public T? GetComponentSync(Vector3 position, Quaternion rotation, SceneTransform? parent) =>
        sourceType switch
        {
            SourceType.NoSceneObject => null,
            SourceType.Project => Cloner.Instantiate(Template, position, rotation, parent),
            SourceType.ExistingObject => Existing,
            SourceType.Addressable => Cloner.Instantiate(LoadedTemplate(), position, rotation, parent),
            SourceType.AssetDatabase => AssetSystem.GetAsset(asset, position, rotation, parent)?.Get<T>(),
            _ => throw SourceRelease.Unknown(sourceType),
        };

    /// <summary>Under the parent in the template's local pose.</summary>
    public T? GetComponentSync(SceneTransform? parent) =>
        sourceType switch
        {
            SourceType.NoSceneObject => null,
            SourceType.Project => Cloner.Instantiate(Template, parent),
            SourceType.ExistingObject => Existing,
            SourceType.Addressable => Cloner.Instantiate(LoadedTemplate(), parent),
            SourceType.AssetDatabase => AssetSystem.GetAsset(asset, parent)?.Get<T>(),
            _ => throw SourceRelease.Unknown(sourceType),
        };

    public T? GetComponentSync(InstantiationInfo info) => GetComponentSync(info.position, info.rotation, info.root);

    public Task<T?> GetComponentAsync(Vector3 position, Quaternion rotation, SceneTransform? parent) =>
        GetComponentAsync(position, rotation, parent, CancellationToken.None);

    /// <summary>Only a referenced template is waited for; the token ends that wait and makes nothing.</summary>
    public async Task<T?> GetComponentAsync(SceneTransform? parent, CancellationToken cancellationToken)
    {
        if (sourceType != SourceType.Addressable)
            return GetComponentSync(parent);
        var template = await AddressablesHelper.GetAssetTask<SceneObject>(assetRef, cancellationToken);
        return Cloner.Instantiate(ComponentOf(template), parent);
    }

    public void Preload()
    {
        if (sourceType == SourceType.Addressable)
            AddressablesHelper.PreloadAsset<SceneObject>(assetRef);
    }

    /// <summary>Gives back the scene object of a component that this source produced.</summary>
    public void Release(SceneObject? g) =>
        SourceRelease.Release(sourceType, g, component?.SceneObject, asset, assetRef);

    /// <summary>Puts the object under the parent, keeping its world pose; nothing without a parent.</summary>
    public void TrySetParent(SceneTransform? parent, T obj)
    {
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorldPose: true);
    }

    private async Task<T?> GetComponentAsync(
        Vector3 position,
        Quaternion rotation,
        SceneTransform? parent,
        CancellationToken cancellationToken
    )
    {
        if (sourceType != SourceType.Addressable)
            return GetComponentSync(position, rotation, parent);
        var template = await AddressablesHelper.GetAssetTask<SceneObject>(assetRef, cancellationToken);
        return Cloner.Instantiate(ComponentOf(template), position, rotation, parent);
    }

    private T Template =>
        component ?? throw new InvalidOperationException($"A source of {typeof(T).Name} has no component to give.");

    private T Existing
    {
        get
        {
            Template.SceneObject.SetActive(true);
            return Template;
        }
    }

    private T LoadedTemplate() => ComponentOf(AddressablesHelper.GetAssetSync<SceneObject>(assetRef));

    private T ComponentOf(SceneObject? template) =>
        template?.Get<T>()
        ?? throw new InvalidOperationException(
            template is null
                ? $"The template '{assetRef}' did not load."
                : $"The template '{assetRef}' has no {typeof(T).Name}."
        );
}
