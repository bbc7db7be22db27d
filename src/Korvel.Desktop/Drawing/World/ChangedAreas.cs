using System.Drawing;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// Where a frame can differ from the kept picture of the scenery: the window's pixels that anything drawn over that
/// picture may touch. They are gathered on a grid of tiles and handed out as few rectangles, each a run of tiles in a
/// row that goes on down the rows below while they have the same run.
/// </summary>
/// <param name="tile">The side of a tile, in pixels.</param>
public sealed class ChangedAreas(int tile = ChangedAreas.Tile)
{
    /// <summary>
    /// The side of a tile unless another is given, in pixels: about a person's width at the usual zoom, so that the
    /// areas keep close to a crowd, whose every pixel in them is copied and shaded at each of its samples.
    /// </summary>
    public const int Tile = 16;

    /// <summary>Past this share of the tiles, one rectangle over the whole window costs less than many.</summary>
    private const float MostOfTheWindow = 0.7f;

    private readonly List<Rectangle> _areas = [];
    private readonly List<(int First, int Length)> _runs = [];

    /// <summary>The runs of the row below that may go on, by their first tile, their length and their area.</summary>
    private List<(int First, int Length, int Area)> _open = [];
    private List<(int First, int Length, int Area)> _next = [];
    private bool[] _tiles = [];
    private Size _window;
    private (int Across, int Up) _grid;

    /// <summary>In the window's pixels, from the bottom left, without overlaps.</summary>
    public List<Rectangle> Areas => _areas;

    public void Begin(Size window)
    {
        _window = window;
        _grid = ((window.Width + tile - 1) / tile, (window.Height + tile - 1) / tile);
        if (_tiles.Length < _grid.Across * _grid.Up)
            _tiles = new bool[_grid.Across * _grid.Up];
        Array.Clear(_tiles);
        _areas.Clear();
    }

    /// <param name="pixels">In the window's pixels, from the bottom left; what lies outside the window is left out.</param>
    public void Add(Rectangle pixels)
    {
        var (left, bottom) = (Math.Max(0, pixels.Left), Math.Max(0, pixels.Top));
        var (right, top) = (Math.Min(_window.Width, pixels.Right), Math.Min(_window.Height, pixels.Bottom));
        if (right <= left || top <= bottom)
            return;

        for (var row = bottom / tile; row <= (top - 1) / tile; row++)
            Array.Fill(_tiles, true, row * _grid.Across + left / tile, (right - 1) / tile - left / tile + 1);
    }

    /// <summary>Adds the pixels that a box can cover, with a margin of whole pixels for its smoothed edges.</summary>
    /// <param name="toClip">Takes the box's corners to the window's clip space.</param>
    public void Add(in Bounds box, in Matrix4x4 toClip, int margin)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var clip = Vector3.Transform(at, toClip);
            var pixel = (new Vector2(clip.X, clip.Y) + Vector2.One) * 0.5f * new Vector2(_window.Width, _window.Height);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
        {
            Add(new Rectangle(Point.Empty, _window));
            return;
        }

        // Clamped first, so that a box far outside the window cannot overflow the pixels' integers.
        var low = Vector2.Clamp(min, new Vector2(-1), new Vector2(_window.Width, _window.Height) + Vector2.One);
        var high = Vector2.Clamp(max, new Vector2(-1), new Vector2(_window.Width, _window.Height) + Vector2.One);
        Add(
            Rectangle.FromLTRB(
                (int)MathF.Floor(low.X) - margin,
                (int)MathF.Floor(low.Y) - margin,
                (int)MathF.Ceiling(high.X) + margin,
                (int)MathF.Ceiling(high.Y) + margin
            )
        );
    }

    /// <summary>Turns the tiles into <see cref="Areas"/>.</summary>
    public void Finish()
    {
        _areas.Clear();
        var count = 0;
        for (var i = 0; i < _grid.Across * _grid.Up; i++)
            count += _tiles[i] ? 1 : 0;
        if (count == 0)
            return;
        if (count > MostOfTheWindow * _grid.Across * _grid.Up)
        {
            _areas.Add(new Rectangle(Point.Empty, _window));
            return;
        }

        _open.Clear();
        for (var row = 0; row < _grid.Up; row++)
        {
            FindRuns(row);
            _next.Clear();
            foreach (var (first, length) in _runs)
            {
                var going = FindOpen(first, length);
                if (going >= 0)
                {
                    var area = _open[going].Area;
                    _areas[area] = _areas[area] with { Height = _areas[area].Height + tile };
                    _next.Add(_open[going]);
                    _open.RemoveAt(going);
                }
                else
                {
                    _next.Add((first, length, _areas.Count));
                    _areas.Add(new Rectangle(first * tile, row * tile, length * tile, tile));
                }
            }
            (_open, _next) = (_next, _open);
        }

        for (var i = 0; i < _areas.Count; i++)
            _areas[i] = Rectangle.Intersect(_areas[i], new Rectangle(Point.Empty, _window));
    }

    /// <summary>The runs of changed tiles in a row.</summary>
    private void FindRuns(int row)
    {
        _runs.Clear();
        for (var column = 0; column < _grid.Across; column++)
        {
            if (!_tiles[row * _grid.Across + column])
                continue;
            var first = column;
            while (column + 1 < _grid.Across && _tiles[row * _grid.Across + column + 1])
                column++;
            _runs.Add((first, column - first + 1));
        }
    }

    /// <summary>The run of the row below that this one goes on from: the same first tile and length, or -1.</summary>
    private int FindOpen(int first, int length)
    {
        for (var i = 0; i < _open.Count; i++)
        {
            if (_open[i].First == first && _open[i].Length == length)
                return i;
        }
        return -1;
    }
}
