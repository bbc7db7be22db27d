namespace Korvel.Engine.Navigation;

/// <summary>A rectangle of open cells of one area; its right and top edges are the first cells beyond it.</summary>
internal sealed class Region(int index, int left, int bottom, int right, int top, int area)
{
    /// <summary>How far, in cells, points are kept from blocked ground, so that rounding never puts them in it.</summary>
    public const float Clearance = 0.02f;

    public int Index => index;
    public int Left => left;
    public int Bottom => bottom;
    public int Right => right;
    public int Top => top;
    public int CellCount => (right - left) * (top - bottom);
    public List<Portal> Portals { get; } = [];

    public bool IsIn(int areaMask) => (areaMask & (1 << area)) != 0;

    public Vector2 Nearest(Vector2 point) =>
        new(
            Math.Clamp(point.X, left + Clearance, right - Clearance),
            Math.Clamp(point.Y, bottom + Clearance, top - Clearance)
        );
}

/// <summary>The edge shared with a neighbouring region, with its ends as someone stepping through sees them.</summary>
internal readonly record struct Portal(Region To, Vector2 Left, Vector2 Right)
{
    /// <summary>The point of the portal through which the way from one point to another is shortest.</summary>
    public Vector2 Crossing(Vector2 from, Vector2 to)
    {
        var (across, along) = Left.X == Right.X ? (0, 1) : (1, 0);
        var before = MathF.Abs(from[across] - Left[across]);
        var after = MathF.Abs(to[across] - Left[across]);
        var ideal = Vector2.Lerp(from, to, before / MathF.Max(before + after, 1e-6f))[along];
        var (min, max) = (MathF.Min(Left[along], Right[along]), MathF.Max(Left[along], Right[along]));
        return Left.WithElement(along, Math.Clamp(ideal, min, max));
    }
}

/// <summary>A point in grid space and the region that holds it.</summary>
internal readonly record struct Spot(Region Region, Vector2 Point);
