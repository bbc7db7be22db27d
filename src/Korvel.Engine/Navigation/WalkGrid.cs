/*
 * Turns navigation triangles into a grid of area bytes. Lay clips each source to its piece, sizes
 * the grid to the walkable patches, blocks every cell and then paints the patches in order, so
 * that later ones overwrite earlier ones. Painting converts a polygon to grid space and fills one
 * run of cells per row. The public Fill paints further polygons over the result, and must come
 * after Lay, which sets the origin and size. RegionMap.Rebuild uses up the open cells, so the grid
 * needs laying again before another rebuild.
 */
namespace Korvel.Engine.Navigation;

/// <summary>The ground as square cells, each blocked or of one area. Grid space counts in cells, y along world z.</summary>
internal sealed class WalkGrid
{
    public const float CellSize = 0.5f;

    /// <summary>Half a cell's diagonal: widened by this, the thinnest wall blocks every cell that it touches.</summary>
    public const float LeastMargin = 0.36f;
    public const byte Blocked = byte.MaxValue;

    /// <summary>
    /// World x and z of the grid's lowest corner, a whole multiple of CellSize.
    /// </summary>
    private Vector2 _origin;
    /// <summary>
    /// Kept when the grid shrinks, so only the first Width * Depth entries count.
    /// </summary>
    private byte[] _cells = [];

    public int Width { get; private set; }
    public int Depth { get; private set; }

    /// <summary>The world height of all ground.</summary>
    public float Height { get; private set; }

    /// <summary>Area numbers, row by row.</summary>
    public Span<byte> Cells => _cells.AsSpan(0, Width * Depth);

    public Vector2 ToGrid(Vector3 point) => ToGrid(point.XZ());

    /// <summary>
    /// Undoes ToGrid for x and z; the height comes from the grid, as ToGrid drops it.
    /// </summary>
    public Vector3 ToWorld(Vector2 point) =>
        new(_origin.X + point.X * CellSize, Height, _origin.Y + point.Y * CellSize);

    /// <summary>Resizes the grid to the given ground and lays it.</summary>
    public void Lay(IEnumerable<NavigationData> pieces)
    {
        var patches = (
            from piece in pieces
            from source in piece.Sources
            let bounds = source.Bounds
            let min = Vector2.Max(bounds.Min.XZ(), piece.Bounds.Min.XZ())
            let max = Vector2.Min(bounds.Max.XZ(), piece.Bounds.Max.XZ())
            where min.X < max.X && min.Y < max.Y
            select new Patch(source, min, max, bounds.Max.Y)
        ).ToList();

        // Ground that is not walkable doesn't enlarge the grid, but is still laid below to block
        // cells.
        Cover(patches.FindAll(patch => patch.Source.Area != NavigationAreas.NotWalkable));
        foreach (var patch in patches)
            Lay(patch);
    }

    /// <summary>Sets the cells whose centres lie in a convex polygon, given in world x and z.</summary>
    public void Fill(ReadOnlySpan<Vector2> polygon, int area) =>
        Fill(polygon, area, default, new Vector2(Width, Depth));

    private Vector2 ToGrid(Vector2 point) => (point - _origin) / CellSize;

    private void Cover(List<Patch> patches)
    {
        (Width, Depth) = (0, 0);
        if (patches.Count == 0)
            return;

        var min = patches.Select(patch => patch.Min).Aggregate(Vector2.Min) / CellSize;
        // Snapping down keeps cell lines in the same world places whatever the ground's extent: a
        // least x of 1.3 is 2.6 cells, which floors to 2 and gives an origin of 1.
        _origin = new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)) * CellSize;
        // ToGrid measures from the origin, which must therefore be set by now.
        var size = ToGrid(patches.Select(patch => patch.Max).Aggregate(Vector2.Max));
        (Width, Depth, Height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), patches[0].Height);
        if (_cells.Length < Width * Depth)
            _cells = new byte[Width * Depth];
        // Cells is cut to Width and Depth, so this has to follow their assignment.
        Cells.Fill(Blocked);
    }

    private void Lay(Patch patch)
    {
        var source = patch.Source;
        Span<Vector2> triangle = stackalloc Vector2[3];
        for (var first = 0; first + 2 < source.Triangles.Count; first += 3)
        {
            for (var i = 0; i < 3; i++)
                triangle[i] = Vector3.Transform(source.Vertices[source.Triangles[first + i]], source.ToWorld).XZ();
            // The clip cuts off whatever part of a triangle reaches beyond its piece.
            Fill(triangle, source.Area, ToGrid(patch.Min), ToGrid(patch.Max));
        }
    }

    private void Fill(ReadOnlySpan<Vector2> polygon, int area, Vector2 clipMin, Vector2 clipMax)
    {
        Span<Vector2> corners = stackalloc Vector2[polygon.Length];
        var (bottom, top) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = ToGrid(polygon[i]);
            (bottom, top) = (MathF.Min(bottom, corners[i].Y), MathF.Max(top, corners[i].Y));
        }

        var value = area == NavigationAreas.NotWalkable ? Blocked : (byte)area;
        var rows = CellsBetween(MathF.Max(bottom, clipMin.Y), MathF.Min(top, clipMax.Y), Depth);
        for (var y = rows.First; y < rows.End; y++)
        {
            // Rows are judged at their centre line. One run a row is enough only because the
            // polygon is convex.
            var (left, right) = Crossings(corners, y + 0.5f);
            // A span from 1.2 to 4.6 gives cells 1 to 4, whose centres are 1.5 to 4.5. A row that
            // the polygon misses comes back with left above right, so nothing is filled.
            var (first, end) = CellsBetween(MathF.Max(left, clipMin.X), MathF.Min(right, clipMax.X), Width);
            if (first < end)
                Cells.Slice(y * Width + first, end - first).Fill(value);
        }
    }

    // The slack keeps rounding from leaving a seam of blocked cells between two triangles.
    private static (int First, int End) CellsBetween(float from, float to, int count) =>
        ((int)Math.Clamp(MathF.Ceiling(from - 0.501f), 0, count), (int)Math.Clamp(MathF.Floor(to + 0.501f), 0, count));

    private static (float Left, float Right) Crossings(ReadOnlySpan<Vector2> corners, float y)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        // Starting from the last corner includes the edge that closes the polygon.
        var from = corners[^1];
        foreach (var to in corners)
        {
            // The product is zero or less when y lies between the edge's ends or on one. Level
            // edges are skipped, as they would divide by zero below.
            if (from.Y != to.Y && (y - from.Y) * (y - to.Y) <= 0f)
            {
                var x = from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y);
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
            from = to;
        }
        return (left, right);
    }

    private readonly record struct Patch(NavigationSource Source, Vector2 Min, Vector2 Max, float Height);
}
