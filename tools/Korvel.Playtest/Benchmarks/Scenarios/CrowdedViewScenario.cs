/*
 * Fills the ground with props that each have a mesh of their own, and with clones of a few skinned
 * figures. `Prepare` opens the stage first, which supplies the camera that drawing needs, and the
 * panning and zooming scenarios call it before adding their own motion.
 */
namespace Korvel.Playtest.Benchmarks;

/// <summary>
/// The drawing load of a finished base: 2,000 different meshes of 144 triangles and 100 walking figures of 396, over
/// more ground than the opening view shows. It should take under 400 draw calls.
/// </summary>
public sealed class CrowdedViewScenario : IBenchScenario
{
    private const float Reach = 170;

    public void Prepare(SteppedClock clock)
    {
        BenchStage.Open();
        Material[] materials = [new("Indoors"), new("Outdoors")];
        for (var i = 0; i < 2000; i++)
            BenchStage.Place(Heap(boxes: 12, spread: 2), BenchStage.Anywhere(Reach)).Material = materials[i % 2];

        // Twelve figures serve as patterns for 100 clones, so the first four are used nine times
        // and the others eight.
        var figures = Enumerable.Range(0, 12).Select(_ => Figure()).ToArray();
        for (var i = 0; i < 100; i++)
            Cloner.Instantiate(figures[i % figures.Length]).Transform.Position = BenchStage.Anywhere(Reach);
    }

    /// <summary>
    /// A box has 12 triangles, so 12 boxes make the 144 of a prop.
    /// </summary>
    private static Mesh Heap(int boxes, float spread)
    {
        var heap = new MeshBuilder();
        var color = BenchStage.AnyColor();
        for (var i = 0; i < boxes; i++)
        {
            var center = BenchStage.Anywhere(spread) + Vectors.Up * Rng.Range(0, spread * 1.5f);
            heap.AddBox(center, new Vector3(Rng.Range(0.3f, 1.6f)), color.Darker(Rng.Range(0, 0.3f)));
        }
        return heap.Build("Heap");
    }

    /// <summary>
    /// Eleven bones with three boxes each give 11 × 3 × 12 = 396 triangles. The bones all hang
    /// directly from the figure, not from one another, so each height counts from its base: 0 up to
    /// 6.
    /// </summary>
    private static SceneObject Figure()
    {
        var figure = new SceneObject("Figure");
        var bones = Enumerable.Range(0, 11).Select(_ => figure.AddChild(new SceneObject("Bone")).Transform).ToArray();
        foreach (var (i, bone) in bones.Index())
            bone.LocalPosition = Vectors.Up * (i * 0.6f);
        figure.Add(SkinnedMeshRenderer.FromParts("Figure", bones.Select(bone => (bone, Heap(boxes: 3, spread: 0.6f)))));
        figure.Add(new Wanderer());
        return figure;
    }
}
