namespace Korvel.Services;

/// <summary>Gives a mesh renderer its mesh while the object is enabled, and gives the mesh back when it is disabled.</summary>
public sealed class AddressableMeshFilterHandler : SceneComponent
{
    public MeshRenderer? meshFilter;
    public AssetReferenceMesh reference = new();

    private AssetHandle<Mesh>? _handle;

    protected override void OnEnabled() => Run(Loading());

    protected override void OnDisabled()
    {
        if (_handle is not { IsValid: true } handle)
            return;
        Filter.Mesh = null;
        handle.Release();
    }

    private IEnumerable<Pause> Loading()
    {
        var handle = _handle = reference.Load<Mesh>();
        yield return Pause.Until(() => handle.IsDone);
        Filter.Mesh = handle.Result;
    }

    private MeshRenderer Filter =>
        meshFilter ?? throw new InvalidOperationException($"{this} has no mesh renderer to fill.");
}
