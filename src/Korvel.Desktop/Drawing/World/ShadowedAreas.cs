using System.Drawing;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// The rectangles of the window where the shadow of something that moves can fall on the kept scenery: each mover's
/// box swept away from the sun down to the lowest scenery, with room for the soft edge. They are gathered on a grid of
/// small tiles, so that a crowd's shadows leave out the ground between them.
/// </summary>
public sealed class ShadowedAreas
{
    /// <summary>In texels of the shadows: the filter reaches one and a half, and a steep wall can stretch that.</summary>
    private const float SoftEdge = 4;

    /// <summary>A sun this low would sweep the shadows across the whole window anyway.</summary>
    public const float LowestSun = .05f;

    /// <summary>The side of a tile, in pixels: a person's shadow takes a few.</summary>
    private const int Tile = 16;

    private readonly ChangedAreas _tiles = new(Tile);

    /// <summary>In the window's pixels, from the bottom left, without overlaps.</summary>
    public List<Rectangle> Areas => _tiles.Areas;

    /// <param name="floor">The height of the lowest scenery, which no shadow reaches below.</param>
    /// <param name="edge">The side of a shadow texel, in pixels.</param>
    public void Find(List<Bounds> movers, Vector3 toSun, float floor, in Matrix4x4 worldToClip, Size window, float edge)
    {
        _tiles.Begin(window);
        if (toSun.Y < LowestSun)
        {
            if (movers.Count > 0)
                _tiles.Add(new Rectangle(Point.Empty, window));
            _tiles.Finish();
            return;
        }

        var margin = SoftEdge * edge + 2;
        foreach (var mover in movers)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var corner = 0; corner < 8; corner++)
            {
                var at = new Vector3(
                    (corner & 1) == 0 ? mover.Min.X : mover.Max.X,
                    (corner & 2) == 0 ? mover.Min.Y : mover.Max.Y,
                    (corner & 4) == 0 ? mover.Min.Z : mover.Max.Z
                );
                var fallen = at - toSun * (MathF.Max(0, at.Y - floor) / toSun.Y);
                foreach (var point in (ReadOnlySpan<Vector3>)[at, fallen])
                {
                    var clip = Vector3.Transform(point, worldToClip);
                    var pixel =
                        (new Vector2(clip.X, clip.Y) + Vector2.One) * 0.5f * new Vector2(window.Width, window.Height);
                    (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
                }
            }

            var left = Math.Max(0, (int)MathF.Floor(min.X - margin));
            var bottom = Math.Max(0, (int)MathF.Floor(min.Y - margin));
            var right = Math.Min(window.Width, (int)MathF.Ceiling(max.X + margin));
            var top = Math.Min(window.Height, (int)MathF.Ceiling(max.Y + margin));
            if (right > left && top > bottom)
                _tiles.Add(Rectangle.FromLTRB(left, bottom, right, top));
        }
        _tiles.Finish();
    }
}
