namespace Korvel.Services.Wrappers;

/// <summary>Gives a mesh renderer its mesh while the object is enabled, and gives the mesh back when it is disabled.</summary>
public sealed class AddressableMeshFilterHandler : SceneComponent
{
    public MeshRenderer? meshFilter;
    public AssetReferenceMesh reference = new();

    private AssetHandle<Mesh>? handle;

    protected override void OnEnabled() => Run(Loading());

    protected override void OnDisabled()
    {
        if (handle is not { IsValid: true } held)
            return;
        Filter.Mesh = null;
        held.Release();
    }

    private IEnumerable<Pause> Loading()
    {
        var loading = handle = reference.Load<Mesh>();
        yield return Pause.Until(() => loading.IsDone);
        Filter.Mesh = loading.Result;
    }

    private MeshRenderer Filter =>
        meshFilter ?? throw new InvalidOperationException($"{this} has no mesh renderer to fill.");
}
