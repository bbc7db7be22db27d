namespace Korvel.Engine.Navigation;

/// <summary>The registered ground less the obstacles, rebuilt at the first question after a change.</summary>
internal sealed class Ground
{
    private readonly WalkGrid _grid = new();
    private readonly RegionMap _map = new();
    private readonly RouteSearch _search;
    private int _builtVersion;

    public Ground() => _search = new RouteSearch(_map);

    public List<NavigationData> Pieces { get; } = [];
    public LiveSet<NavigationObstacle> Obstacles { get; } = new();

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; } = 1;

    public void Invalidate() => Version++;

    public void NoticeMovedObstacles()
    {
        if (_builtVersion != Version)
            return;
        foreach (var obstacle in Obstacles)
        {
            if (obstacle.HasMoved)
                Invalidate();
        }
    }

    public Vector3? Nearest(Vector3 point, float radius, int areaMask)
    {
        Refresh();
        var drop = point.Y - _grid.Height;
        if (MathF.Abs(drop) > radius)
            return null;

        var reach = MathF.Sqrt(radius * radius - drop * drop) / WalkGrid.CellSize;
        return _map.Nearest(_grid.ToGrid(point), areaMask, reach) is { } spot ? ToWorld(spot, point) : null;
    }

    /// <summary>Where a walker put at a point comes to stand; null only when there is no ground at all.</summary>
    public Vector3? Foothold(Vector3 point, int areaMask) =>
        FindFoothold(point, areaMask) is { } spot ? ToWorld(spot, point) : null;

    public bool IsClear(Vector3 from, Vector3 to, int areaMask)
    {
        Refresh();
        return _map.IsClear(_grid.ToGrid(from), _grid.ToGrid(to), areaMask);
    }

    public NavigationPath FindPath(Vector3 from, Vector3 to, int areaMask)
    {
        if (Plan(from, to, areaMask) is not var (status, start, goal))
            return new NavigationPath();
        var route = _search.Find(start, goal, areaMask);
        var corners = new Vector3[route.Count];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = _grid.ToWorld(route[i]);
        (corners[0], corners[^1]) = (ToWorld(start, from), ToWorld(goal, to));
        return new NavigationPath(status, corners, to, Version);
    }

    /// <summary>The same way as <see cref="FindPath(Vector3, Vector3, int)"/>, planned into a reused path.</summary>
    internal void FindPath(Vector3 from, Vector3 to, int areaMask, NavigationPath into)
    {
        var corners = into.Buffer;
        corners.Clear();
        if (Plan(from, to, areaMask) is not var (status, start, goal))
        {
            into.Fill(PathStatus.Invalid, default, groundVersion: 0);
            return;
        }
        var route = _search.Find(start, goal, areaMask);
        for (var i = 0; i < route.Count; i++)
            corners.Add(_grid.ToWorld(route[i]));
        (corners[0], corners[^1]) = (ToWorld(start, from), ToWorld(goal, to));
        into.Fill(status, to, Version);
    }

    /// <summary>Where a way from one point to another starts and ends, and whether it reaches; none without ground.</summary>
    private (PathStatus Status, Spot Start, Spot Goal)? Plan(Vector3 from, Vector3 to, int areaMask)
    {
        if (
            FindFoothold(from, areaMask) is not { } start
            || _map.Nearest(_grid.ToGrid(to), areaMask) is not { } nearest
        )
            return null;

        var islands = _map.IslandsOf(areaMask);
        var island = islands.Around(start.Region);
        var isReachable = islands.Around(nearest.Region) == island;
        var goal = isReachable ? nearest : RegionMap.Nearest(_grid.ToGrid(to), island, areaMask) ?? start;
        return (isReachable ? PathStatus.Complete : PathStatus.Partial, start, goal);
    }

    private Spot? FindFoothold(Vector3 point, int areaMask)
    {
        Refresh();
        var cell = _grid.ToGrid(point);
        if (_map.RegionAt(cell, areaMask) is { } region)
            return new Spot(region, cell);

        // A walker that brushes a wall stays on its own side; one under an obstacle is kept out of sealed gaps.
        return _map.Nearest(cell, areaMask, radius: 2f * Region.Clearance)
            ?? RegionMap.Nearest(cell, _map.IslandsOf(areaMask).Roomy, areaMask)
            ?? _map.Nearest(cell, areaMask);
    }

    // A point that was on the ground already comes back exactly, not rounded through grid space.
    private Vector3 ToWorld(Spot spot, Vector3 asked) =>
        spot.Point == _grid.ToGrid(asked) ? asked with { Y = _grid.Height } : _grid.ToWorld(spot.Point);

    private void Refresh()
    {
        if (_builtVersion == Version)
            return;
        _builtVersion = Version;
        _grid.Lay(Pieces);
        var margin = Pieces.Select(piece => piece.Settings.AgentRadius).Append(WalkGrid.LeastMargin).Max();
        foreach (var obstacle in Obstacles)
            obstacle.CutOutOf(_grid, margin);
        _map.Rebuild(_grid);
    }
}
