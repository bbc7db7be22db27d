/*
 * Checks two components that load a mesh by reference and put it on a renderer. The skinned
 * wrapper loads mesh and material after a delay and keeps them when its object is switched off,
 * while the filter handler holds its mesh only while enabled. Both bodies are assembled inactive
 * and then switched on, because enabling is what starts the load and the references must be set by
 * then.
 */
using Korvel.Services.Wrappers;

namespace Korvel.Tests.Services;

public class MeshWrapperTests : EngineTest
{
    private readonly Mesh _hull = new() { Name = "hull" };
    private readonly Material _paint = new("paint");

    public MeshWrapperTests()
    {
        AssetCatalog.Register("hull", () => _hull);
        AssetCatalog.Register("paint", () => _paint);
    }

    [Fact]
    public void A_skinned_mesh_is_dressed_once_after_its_delay()
    {
        var body = new SceneObject("Body");
        body.SetActive(false);
        var renderer = body.Add(new SkinnedMeshRenderer());
        var wrapper = body.Add(
            new SkinnedMeshWrapper
            {
                skinnedMeshRenderer = renderer,
                material = new AssetReferenceMaterial("paint"),
                meshReference = new AssetReference("hull"),
                delay = 0.25f,
            }
        );
        body.Spawn().SetActive(true);

        StepUntil(() => wrapper.loaded, maxSeconds: 1);
        Assert.Same(_paint, renderer.Material);
        Assert.Same(_hull, renderer.Mesh);

        // Switching off and on must not give the mesh back.
        body.SetActive(false);
        body.SetActive(true);
        Assert.True(_hull.IsLoaded);
    }

    [Fact]
    public void A_mesh_is_shown_while_enabled_and_given_back_when_disabled()
    {
        var body = new SceneObject("Body");
        body.SetActive(false);
        var renderer = body.Add(new MeshRenderer());
        body.Add(
            new AddressableMeshFilterHandler { meshFilter = renderer, reference = new AssetReferenceMesh("hull") }
        );
        body.Spawn().SetActive(true);
        Step();
        Assert.Same(_hull, renderer.Mesh);

        // Disabling clears the renderer and releases the asset within the call, whereas enabling
        // again needs a frame for the mesh to arrive.
        body.SetActive(false);
        Assert.Null(renderer.Mesh);
        Assert.False(_hull.IsLoaded);

        body.SetActive(true);
        Step();
        Assert.Same(_hull, renderer.Mesh);
    }
}
