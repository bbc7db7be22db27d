/*
 * Cuts the cells of a WalkGrid into rectangular regions, then finds the region at a point, the
 * nearest open point, or whether a line is clear. Rebuild has to run first: it takes rectangles
 * row by row, writes their indexes into a table of cells and joins neighbours by portals. Queries
 * by position floor a point to its cell, read the region from the table and check it against the
 * area mask. A rebuild replaces the regions, so spots and islands obtained earlier no longer match
 * the map.
 */
namespace Korvel.Engine.Navigation;

/// <summary>
/// A grid's open cells merged into rectangles, so that a search visits hundreds of nodes instead of hundreds of
/// thousands. Everything here is in grid space.
/// </summary>
internal sealed class RegionMap
{
    // Rectangles stay within tiles, as long slivers would mislead the search about distances.
    private const int TileCells = 64;
    private const int NoRegion = -1;

    /// <summary>
    /// A region's place in this list equals its Index, and the cell table stores that number.
    /// </summary>
    private readonly List<Region> _regions = [];
    private readonly Dictionary<int, Islands> _islandsByMask = [];
    /// <summary>
    /// Row by row, _width entries to a row. It only grows, so it may be longer than the present
    /// map.
    /// </summary>
    private int[] _regionOfCell = [];
    private int _width;
    private int _depth;

    public int Count => _regions.Count;

    /// <summary>Merges the grid's cells, which leaves them all blocked.</summary>
    public void Rebuild(WalkGrid grid)
    {
        (_width, _depth) = (grid.Width, grid.Depth);
        if (_regionOfCell.Length < _width * _depth)
            _regionOfCell = new int[_width * _depth];
        Array.Fill(_regionOfCell, NoRegion);
        _regions.Clear();
        _islandsByMask.Clear();

        for (var y = 0; y < _depth; y++)
        {
            // TakeRectangle blocks the cells it takes, so the search moves on to the next open
            // cell and ends when the row has none.
            while (grid.Cells.Slice(y * _width, _width).IndexOfAnyExcept(WalkGrid.Blocked) is >= 0 and var x)
                TakeRectangle(grid.Cells, x, y);
        }
        // Neighbours are looked up by cell, so all regions must exist before the first is linked.
        foreach (var region in _regions)
            Connect(region);
    }

    public Islands IslandsOf(int areaMask)
    {
        if (!_islandsByMask.TryGetValue(areaMask, out var islands))
            _islandsByMask[areaMask] = islands = new Islands(_regions, areaMask);
        return islands;
    }

    /// <summary>
    /// Flooring puts -0.5 in cell -1, off the map, where a plain cast would put it in cell 0.
    /// </summary>
    public Region? RegionAt(Vector2 point, int areaMask) =>
        RegionAt((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y)) is { } region && region.IsIn(areaMask)
            ? region
            : null;

    /// <summary>The nearest open point within a radius.</summary>
    public Spot? Nearest(Vector2 point, int areaMask, float radius = float.PositiveInfinity)
    {
        if (RegionAt(point, areaMask) is { } region)
            return new Spot(region, point);
        return Nearest(point, _regions, areaMask, radius);
    }

    public static Spot? Nearest(
        Vector2 point,
        List<Region> regions,
        int areaMask,
        float radius = float.PositiveInfinity
    )
    {
        Spot? nearest = null;
        // Squared like the distances compared with it; an infinite radius stays infinite.
        var least = radius * radius;
        foreach (var region in regions)
        {
            var candidate = region.Nearest(point);
            var distance = Vector2.DistanceSquared(point, candidate);
            if (distance <= least && region.IsIn(areaMask))
                (nearest, least) = (new Spot(region, candidate), distance);
        }
        return nearest;
    }

    /// <summary>Whether the straight line between two points stays on open ground.</summary>
    public bool IsClear(Vector2 from, Vector2 to, int areaMask)
    {
        var way = to - from;
        var region = RegionAt(from, areaMask);
        while (region is not null && region.IsIn(areaMask))
        {
            // Fractions of the whole way, not of the part left, at which the line meets the
            // region's edges. From (2.5, 1.5) to (8.5, 3.5) in a region spanning 0 to 4 both ways,
            // leaveX is 0.25 and leaveY 1.25, so it leaves through the right edge at (4, 2).
            var leaveX = way.X == 0f ? 1f : ((way.X > 0f ? region.Right : region.Left) - from.X) / way.X;
            var leaveY = way.Y == 0f ? 1f : ((way.Y > 0f ? region.Top : region.Bottom) - from.Y) / way.Y;
            var leave = MathF.Min(leaveX, leaveY);
            if (leave >= 1f)
                return true;

            // Stepping across one edge only, never a corner, keeps lines from slipping between diagonal cells.
            var exit = region.Nearest(from + way * leave);
            // Right and Top already name the first cell beyond, while Left and Bottom need one
            // less. This lookup ignores areas, so the loop condition tests the mask.
            region =
                leaveX <= leaveY
                    ? RegionAt(way.X > 0f ? region.Right : region.Left - 1, (int)exit.Y)
                    : RegionAt((int)exit.X, way.Y > 0f ? region.Top : region.Bottom - 1);
        }
        return false;
    }

    private Region? RegionAt(int x, int y) =>
        (uint)x < _width && (uint)y < _depth && _regionOfCell[y * _width + x] is not NoRegion and var index
            ? _regions[index]
            : null;

    /// <summary>
    /// With 100 cells, cell 10 gives 64 and cell 70 gives 100, as the map ends before the tile
    /// does.
    /// </summary>
    private static int TileEnd(int cell, int count) => Math.Min(count, (cell / TileCells + 1) * TileCells);

    /// <summary>
    /// Expects an open cell at x, y. It fixes the width from the first row, then grows upwards
    /// while whole rows hold the same area.
    /// </summary>
    private void TakeRectangle(Span<byte> cells, int x, int y)
    {
        var row = cells.Slice(y * _width + x, TileEnd(x, _width) - x);
        var area = row[0];
        var width = row.IndexOfAnyExcept(area) is >= 0 and var end ? end : row.Length;
        var top = y;
        while (top < TileEnd(y, _depth) && !cells.Slice(top * _width + x, width).ContainsAnyExcept(area))
        {
            cells.Slice(top * _width + x, width).Fill(WalkGrid.Blocked);
            // The count is the index that the region gets when it is added below.
            _regionOfCell.AsSpan(top * _width + x, width).Fill(_regions.Count);
            top++;
        }
        _regions.Add(new Region(_regions.Count, x, y, x + width, top, area));
    }

    /// <summary>Links a region, both ways, with its neighbours to the right and above.</summary>
    private void Connect(Region region)
    {
        const float Inset = Region.Clearance;
        for (var y = region.Bottom; y < region.Top; y++)
        {
            if (RegionAt(region.Right, y) is not { } next)
                continue;
            var end = Math.Min(region.Top, next.Top);
            Link(region, next, new Vector2(region.Right, end - Inset), new Vector2(region.Right, y + Inset));
            // The loop's own step then lands on end, the first row not yet covered by a portal.
            y = end - 1;
        }
        for (var x = region.Left; x < region.Right; x++)
        {
            if (RegionAt(x, region.Top) is not { } next)
                continue;
            var end = Math.Min(region.Right, next.Right);
            Link(region, next, new Vector2(x + Inset, region.Top), new Vector2(end - Inset, region.Top));
            x = end - 1;
        }
    }

    /// <summary>
    /// Someone coming back sees the ends swapped. Areas are not compared here, so searches must
    /// check the mask.
    /// </summary>
    private static void Link(Region from, Region to, Vector2 left, Vector2 right)
    {
        from.Portals.Add(new Portal(to, left, right));
        to.Portals.Add(new Portal(from, right, left));
    }
}
