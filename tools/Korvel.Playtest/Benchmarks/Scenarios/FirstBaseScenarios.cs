using System.Diagnostics;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;

namespace Korvel.Playtest.Benchmarks;

/// <summary>
/// The first base with every room standing, at the zoom the game opens on, while the player drags the view about.
/// It also says how long building took.
/// </summary>
public sealed class FirstBaseScenario : IBenchScenario
{
    public void Prepare(SteppedClock clock)
    {
        FirstBase.Open(Center1Scene.Focus, 46);
        EngineLoop.Add(FramePhase.Update, () =>
            Camera.Main?.Aim(Center1Scene.Focus + Vectors.Right * (40 * MathF.Sin((float)Time.Now * 2)))
        );
    }
}

/// <summary>The whole compound while the player zooms out to it, when nothing drawn earlier can be used again.</summary>
public sealed class FirstBaseOverviewScenario : IBenchScenario
{
    public void Prepare(SteppedClock clock)
    {
        FirstBase.Open(Vector3.Zero, Center1Scene.OverviewSize);
        EngineLoop.Add(FramePhase.Update, () =>
            Camera.Main?.OrthographicSize = Center1Scene.OverviewSize - 8 + 8 * MathF.Sin((float)Time.Now * 2)
        );
    }
}

internal static class FirstBase
{
    public static void Open(Vector3 look, float size)
    {
        new SceneObject("Camera").Spawn().Add(new Camera { OrthographicSize = size }).Aim(look);
        // The project scene holds the registry that links module entities to their anchors.
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var started = Stopwatch.GetTimestamp();
        var scene = Cloner.Instantiate(Center1Scene.Build());
        var built = Stopwatch.GetElapsedTime(started);
        foreach (var site in scene.GetAllInChildren<ConstructionBehaviour>())
            site.built.GetSceneObjectSync(site.Transform.Position, site.Transform.Rotation, site.Transform);
        Console.WriteLine(
            $"  built in {built.TotalMilliseconds:F0} ms, rooms raised in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms"
        );
    }
}
