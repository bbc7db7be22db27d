namespace Korvel.Engine.Navigation;

/// <summary>Questions about the flat ground that walkers use. Answers come at once and never throw.</summary>
public static class Pathfinding
{
    // Rebuilding takes milliseconds, so a sliding obstacle must not cause it every frame.
    private const int FramesBetweenObstacleChecks = 15;

    /// <summary>How far ahead of the one walking a walker, and then its object and pose, are asked for.</summary>
    private const int WalkersAhead = 8;

    private const int PosesAhead = 6;

    private static LiveSet<NavigationAgent> _agents = new();

    internal static Ground Ground { get; private set; } = new();

    /// <summary>Makes a piece of ground walkable until the result is disposed.</summary>
    public static IDisposable Add(NavigationData data)
    {
        var ground = Ground;
        ground.Pieces.Add(data);
        ground.Invalidate();
        return Disposable.Create(() =>
        {
            ground.Pieces.Remove(data);
            ground.Invalidate();
        });
    }

    /// <summary>Finds the nearest point of the ground within a radius, measured in three dimensions.</summary>
    public static bool TryFindNearest(
        Vector3 point,
        float radius,
        out Vector3 nearest,
        int areaMask = NavigationAreas.All
    )
    {
        var found = Ground.Nearest(point, radius, areaMask);
        nearest = found.GetValueOrDefault();
        return found.HasValue;
    }

    /// <summary>The way between the points of the ground nearest to the two given. Invalid only without ground.</summary>
    public static NavigationPath FindPath(Vector3 from, Vector3 to, int areaMask = NavigationAreas.All) =>
        Ground.FindPath(from, to, areaMask);

    internal static void Invalidate() => Ground.Invalidate();

    internal static void Add(NavigationAgent agent) => _agents.Add(agent);

    internal static void Remove(NavigationAgent agent) => _agents.Remove(agent);

    internal static void Add(NavigationObstacle obstacle)
    {
        Ground.Obstacles.Add(obstacle);
        Invalidate();
    }

    internal static void Remove(NavigationObstacle obstacle)
    {
        Ground.Obstacles.Remove(obstacle);
        Invalidate();
    }

    private static void Update()
    {
        if (Time.FrameCount % FramesBetweenObstacleChecks == 0)
            Ground.NoticeMovedObstacles();
        // Each walker is asked for a few ahead, and its object and pose a few later, once the walker itself is near.
        var walk = _agents.GetEnumerator();
        try
        {
            while (walk.MoveNext())
            {
                if (walk.Ahead(WalkersAhead) is { } far)
                    Prefetching.Prefetch(far, 3);
                walk.Ahead(PosesAhead)?.PrefetchPose();
                // A body's children hang one below another, each found only once the one above is near: a level a walker.
                for (var level = 1; level < PosesAhead; level++)
                    walk.Ahead(PosesAhead - level)?.PrefetchChildren(level);
                walk.Current.Advance(Time.DeltaTime);
            }
        }
        finally
        {
            walk.Dispose();
        }
    }

    [OnLaunch]
    private static void Reset()
    {
        (Ground, _agents) = (new Ground(), new LiveSet<NavigationAgent>());
        EngineLoop.Add(FramePhase.Navigation, Update);
    }
}
