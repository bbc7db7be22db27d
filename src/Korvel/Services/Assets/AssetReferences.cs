namespace Korvel.Services.Assets;

/// <summary>Everything the asset system has loaded, kept until the process ends. The first asset under an id stays.</summary>
public sealed class AssetReferences
{
    public Dictionary<int, object> objectReferences { get; } = [];
    public Dictionary<int, SceneObject> templateReferences { get; } = [];

    public void AddObject(int assetId, object asset) => objectReferences.TryAdd(assetId, asset);

    public void AddTemplate(int assetId, SceneObject template) => templateReferences.TryAdd(assetId, template);

    public bool Holds(int assetId) => objectReferences.ContainsKey(assetId) || templateReferences.ContainsKey(assetId);
}
