/*
 * Draws numbers, points and ids from one shared generator, which Reset replaces at launch and Seed
 * on demand. Every draw moves it on, so a replay needs the same draws in the same order, not just
 * the same seed.
 */
namespace Korvel.Engine.Maths;

/// <summary>The one random source, so that a seed replays a whole run.</summary>
public static class Rng
{
    /// <summary>
    /// A float holds every whole number up to 2^24 exactly, so Value divides without rounding.
    /// </summary>
    private const int FloatSteps = 1 << 24;

    private static Random _source = new();

    /// <summary>In 0..1, both ends included.</summary>
    public static float Value => _source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            // The root spreads points evenly by area: a quarter of them fall within half the
            // radius, which holds a quarter of the circle.
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            // Equal slices of height cover equal areas of a sphere, so an even height gives an
            // even spread.
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var radius = MathF.Sqrt(1 - height * height);
            return new Vector3(cos * radius, height, sin * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>Excludes <paramref name="max"/>; equal bounds give that number.</summary>
    public static int Range(int min, int max) => min <= max ? _source.Next(min, max) : _source.Next(max, min) + 1;

    /// <summary>Includes both bounds.</summary>
    public static float Range(float min, float max) => MathX.LerpUnclamped(min, max, Value);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _source.NextBytes(bytes);
        return new Guid(bytes);
    }

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset() => _source = EngineLoop.Options.Seed is { } seed ? new Random(seed) : new Random();
}
