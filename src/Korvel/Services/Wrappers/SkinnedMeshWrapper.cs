namespace Korvel.Services.Wrappers;

/// <summary>Dresses a skinned renderer in a material and a mesh loaded once, when it is first enabled; they stay.</summary>
public sealed class SkinnedMeshWrapper : SceneComponent
{
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public AssetReferenceMaterial material = new();
    public AssetReference meshReference = new();
    public float delay;

    public bool loaded { get; private set; }

    protected override void OnEnabled()
    {
        if (!loaded)
            Run(Loading());
    }

    private IEnumerable<Pause> Loading()
    {
        if (delay > float.Epsilon)
            yield return Pause.Seconds(delay);

        // A load cut short by a deactivation is still held by the reference, and is picked up again here.
        var materialHandle = material.Handle as AssetHandle<Material> ?? material.Load<Material>();
        yield return Pause.Until(() => materialHandle.IsDone);
        if (materialHandle.Result is { } loadedMaterial)
            Renderer.Material = loadedMaterial;

        var meshHandle = meshReference.Handle as AssetHandle<Mesh> ?? meshReference.Load<Mesh>();
        yield return Pause.Until(() => meshHandle.IsDone);
        Renderer.Mesh = meshHandle.Result;
        loaded = true;
    }

    private SkinnedMeshRenderer Renderer =>
        skinnedMeshRenderer ?? throw new InvalidOperationException($"{this} has no skinned renderer to dress.");
}
