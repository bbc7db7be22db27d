namespace Korvel.Playtest.Benchmarks;

/// <summary>The camera, ground and props that made-up loads are built from.</summary>
internal static class BenchStage
{
    public static Color AnyColor() => new(Rng.Range(0.3f, 0.9f), Rng.Range(0.3f, 0.9f), Rng.Range(0.3f, 0.9f));

    public static Vector3 Anywhere(float reach) => new(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach));

    /// <summary>The opening view of the game over a lawn.</summary>
    public static void Open()
    {
        new SceneObject("Camera").Spawn().Add(new Camera { OrthographicSize = 80 }).Aim(Vector3.Zero);
        var lawn = new MeshBuilder().AddBox(new(0, -1, 0), new(900, 2, 900), Color.Hex("#8FB35A"));
        Place(lawn.Build("Lawn"), Vector3.Zero).CastsShadows = false;
    }

    public static MeshRenderer Place(Mesh mesh, Vector3 position)
    {
        var prop = new SceneObject(mesh.Name).Spawn();
        prop.Transform.Position = position;
        return prop.Add(new MeshRenderer { Mesh = mesh });
    }
}
