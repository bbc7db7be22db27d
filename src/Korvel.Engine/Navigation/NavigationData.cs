namespace Korvel.Engine.Navigation;

/// <summary>Area numbers with a meaning of their own. Bit n of an area mask admits area n.</summary>
public static class NavigationAreas
{
    public const int Walkable = 0;

    /// <summary>A source of this area cuts a hole in the sources before it.</summary>
    public const int NotWalkable = 1;
    public const int All = ~0;
}

/// <summary>Triangles that lay ground of one area. Later sources lie over earlier ones.</summary>
public readonly record struct NavigationSource(
    IReadOnlyList<Vector3> Vertices,
    IReadOnlyList<int> Triangles,
    Matrix4x4 ToWorld,
    int Area
)
{
    private static readonly IReadOnlyList<Vector3> UnitSquare =
    [
        new(-0.5f, 0f, -0.5f),
        new(-0.5f, 0f, 0.5f),
        new(0.5f, 0f, 0.5f),
        new(0.5f, 0f, -0.5f),
    ];
    private static readonly IReadOnlyList<int> UnitSquareTriangles = [0, 1, 2, 0, 2, 3];

    public Bounds Bounds
    {
        get
        {
            var toWorld = ToWorld;
            var points = Vertices.Select(vertex => Vector3.Transform(vertex, toWorld)).DefaultIfEmpty().ToList();
            return Bounds.FromCorners(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        }
    }

    public static NavigationSource FromMesh(Mesh mesh, Matrix4x4 toWorld, int area) =>
        new(mesh.Positions, mesh.Indices, toWorld, area);

    /// <summary>A flat rectangle of the given size along x and z.</summary>
    public static NavigationSource Rectangle(Vector3 center, Vector2 size, int area = NavigationAreas.Walkable) =>
        new(
            UnitSquare,
            UnitSquareTriangles,
            Matrix4x4.CreateScale(size.X, 1f, size.Y) * Matrix4x4.CreateTranslation(center),
            area
        );
}

/// <summary>How ground is built from sources.</summary>
/// <param name="AgentRadius">How far walkers keep from obstacles.</param>
public readonly record struct NavigationSettings(float AgentRadius)
{
    public static NavigationSettings Default => new(AgentRadius: 0.3f);

    /// <summary>What would keep ground within these bounds from being built properly.</summary>
    public IEnumerable<string> ProblemsWith(Bounds bounds)
    {
        if (AgentRadius < 0f)
            yield return "The agent radius is negative.";
        if (MathF.Min(bounds.Size.X, bounds.Size.Z) < WalkGrid.CellSize)
            yield return "The bounds enclose no ground.";
    }
}

/// <summary>A piece of ground. Walkers use it while it is registered with <see cref="Pathfinding.Add"/>.</summary>
public sealed class NavigationData
{
    internal NavigationSource[] Sources { get; private set; } = [];
    internal Bounds Bounds { get; private set; }
    internal NavigationSettings Settings { get; private set; }

    /// <summary>Replaces the ground with what the sources cover inside the bounds.</summary>
    public void Build(IEnumerable<NavigationSource> sources, Bounds bounds, NavigationSettings settings)
    {
        Sources = [.. sources.Where(source => source.Triangles.Count > 0)];
        (Bounds, Settings) = (bounds, settings);
        Pathfinding.Invalidate();
    }
}
