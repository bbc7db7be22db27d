namespace Korvel.Engine.Particles;

/// <summary>
/// The particles' own randomness, kept apart so that changing an effect never changes how a seeded game plays out. Code
/// that steers particles draws from it too.
/// </summary>
public static class Scatter
{
    private static Random _random = new(0);

    public static float Fraction() => _random.NextSingle();

    public static Vector2 OnCircle()
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * Fraction());
        return new Vector2(cos, sin);
    }

    /// <summary>A direction within so many degrees of +Y; 180 is any direction at all.</summary>
    public static Vector3 AroundUp(float degrees)
    {
        var y = float.Lerp(1, MathF.Cos(float.DegreesToRadians(degrees)), Fraction());
        var around = OnCircle() * MathF.Sqrt(1 - y * y);
        return new Vector3(around.X, y, around.Y);
    }

    [OnLaunch]
    private static void Reset() => _random = new Random(0);
}
