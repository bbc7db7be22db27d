using Korvel.Agents.Positions;

namespace Korvel.Agents.Navigation;

/// <summary>The game's questions about the ground, with its own thresholds. None of them throws.</summary>
public static class NavMeshSystem
{
    /// <summary>A path with fewer corners than this is straight enough to count as seen.</summary>
    public const int NotOnSightCorners = 4;

    private const float OnMeshDistance = 0.2f;
    private const int WalkableMask = 1;
    private const int MaxDraws = 1000;

    /// <summary>Partial paths count: the walker gets as near as it can.</summary>
    public static bool PathExists(NavigationAgent agent, Vector3 target, out NavigationPath path)
    {
        path = agent.FindPath(target);
        return path.IsValid;
    }

    public static bool PathExists(Vector3 from, Vector3 to, out NavigationPath path, int areaMask)
    {
        path = Pathfinding.FindPath(from, to, areaMask);
        return path.IsValid;
    }

    public static bool PathNearToTargetExists(
        NavigationAgent agent,
        Vector3 target,
        float radius,
        out NavigationPath path
    )
    {
        if (Pathfinding.TryFindNearest(target, radius, out var point, agent.AreaMask))
            return PathExists(agent, point, out path);
        path = new NavigationPath();
        return false;
    }

    public static bool PointIsOnNavMesh(Vector3 position, out Vector3 meshPosition, int areaMask)
    {
        if (Pathfinding.TryFindNearest(position, OnMeshDistance, out meshPosition, areaMask))
            return true;
        meshPosition = Vector3.Zero;
        return false;
    }

    public static bool PointIsOnNavMesh(Vector3 position, int areaMask) =>
        Pathfinding.TryFindNearest(position, OnMeshDistance, out _, areaMask);

    /// <summary>Only a complete path reaches the point; a partial one stops short of it.</summary>
    public static bool PointIsReachable(Vector3 from, Vector3 to, int areaMask) =>
        PointIsOnNavMesh(to, out var onMesh, areaMask)
        && Pathfinding.FindPath(from, onMesh, areaMask).Status == PathStatus.Complete;

    /// <summary>Gives the centre back when no walkable ground lies within the radius.</summary>
    public static bool NearestPositionOnNavMesh(Vector3 center, float maxRadius, out Vector3 position)
    {
        if (Pathfinding.TryFindNearest(center, maxRadius, out position, GetAreaMask(NavMeshArea.Walkable)))
            return true;
        position = center;
        return false;
    }

    /// <summary>A straight or nearly straight way counts as in sight.</summary>
    public static bool IsOnSight(NavigationAgent agent, Vector3 target)
    {
        var path = agent.FindPath(target);
        return path.IsValid && path.Corners.Count < NotOnSightCorners;
    }

    public static int NumberOfArea(NavMeshArea area)
    {
        switch (area)
        {
            case NavMeshArea.Walkable:
                return 0;
            case NavMeshArea.InsideBuilding:
                return 3;
            default:
                Log.Error($"Не определили Area для NavMeshSource {area}");
                return 0;
        }
    }

    /// <summary>Walkable ground is always admitted.</summary>
    public static int GetAreaMask(params NavMeshArea[] areas)
    {
        var mask = WalkableMask;
        foreach (var area in areas)
            mask += (int)area;
        return mask;
    }

    /// <summary>Lets code place the body freely; the next move drives it again.</summary>
    public static void StopNavMeshUpdating(NavigationAgent agent)
    {
        agent.DrivesPosition = false;
        agent.DrivesRotation = false;
        agent.DrivesUpAxis = false;
    }

    /// <summary>The first drawn point with walkable ground under it, as drawn; the zero vector when none was found.</summary>
    public static Vector3 RandomPointInsideAnyRect(RectAreas areas) => RandomPointInsideAnyRect(areas, out _);

    public static Vector3 RandomPointInsideAnyRect(RectAreas areas, out int index)
    {
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            var point = areas.RandomPointInsideAnyRect(out index);
            if (PointIsOnNavMesh(point, WalkableMask))
                return point;
        }
        index = 0;
        return Vector3.Zero;
    }
}
