namespace Korvel.Engine.Rendering;

/// <summary>One warm sun and a cool ambient light, which together show a sunlit floor in its own colour.</summary>
public sealed record Lighting
{
    public static Lighting Daylight { get; } = new();

    /// <summary>The light that the world is drawn in.</summary>
    public static Lighting Current { get; set; } = Daylight;

    /// <summary>A unit vector towards the sun, which must stand above the horizon.</summary>
    public Vector3 ToSun { get; init; } = Vector3.Normalize(new Vector3(-0.58f, 0.8f, 0.16f));
    public Vector3 Sun { get; init; } = new(0.5f, 0.41f, 0.24f);

    /// <summary>The ambient light on faces that look up.</summary>
    public Vector3 Sky { get; init; } = new(0.65f, 0.69f, 0.8f);

    /// <summary>The ambient light on faces that look down.</summary>
    public Vector3 Ground { get; init; } = new(0.68f, 0.64f, 0.6f);

    /// <summary>A unit vector towards a weak light without shadows, which keeps the shaded sides of things apart.</summary>
    public Vector3 ToFill { get; init; } = Vector3.Normalize(new Vector3(-0.3f, 0, -1));
    public Vector3 Fill { get; init; } = new(0.13f, 0.13f, 0.12f);
    public Vector3 Fog { get; init; } = new(0.66f, 0.72f, 0.74f);

    public Vector3 Ambient(Vector3 normal) =>
        Vector3.Lerp(Ground, Sky, normal.Y * 0.5f + 0.5f) + Fill * MathF.Max(0, Vector3.Dot(normal, ToFill));

    public Vector3 Sunlight(Vector3 normal) => Sun * MathF.Max(0, Vector3.Dot(normal, ToSun));

    [OnLaunch]
    private static void Reset() => Current = Daylight;
}
