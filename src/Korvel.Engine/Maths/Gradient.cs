/*
 * Sorts its own copy of the stops by position, then blends the first pair whose upper stop lies
 * beyond the position asked for.
 */
namespace Korvel.Engine.Maths;

/// <summary>Unchanging colour stops with straight blends between them.</summary>
public sealed class Gradient(params (float Position, Color Color)[] stops) : ISharedAsset
{
    private readonly (float Position, Color Color)[] _stops = [.. stops.OrderBy(stop => stop.Position)];

    public IReadOnlyList<(float Position, Color Color)> Stops => _stops;

    public static Gradient Between(Color from, Color to) => new((0, from), (1, to));

    public Color Evaluate(float position)
    {
        if (_stops.Length == 0)
            return Color.White;

        for (var i = 1; i < _stops.Length; i++)
        {
            var (from, to) = (_stops[i - 1], _stops[i]);
            // InverseLerp clamps, so a position before the first stop gives that stop's colour.
            // Two stops at one position make a hard edge.
            if (position < to.Position)
                return Color.Lerp(from.Color, to.Color, MathX.InverseLerp(from.Position, to.Position, position));
        }
        return _stops[^1].Color;
    }
}
