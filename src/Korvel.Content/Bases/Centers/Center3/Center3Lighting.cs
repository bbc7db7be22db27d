using Korvel.Combat.DayNight;
using Korvel.Content.Models;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The coast's light through the day: a warm, golden noon off the water, an amber dusk and a green-blue sea night.
/// It tints the outdoor material that every base shares; only one base is loaded at a time.
/// </summary>
public static class Center3Lighting
{
    public static readonly Color Noon = new(1, .97f, .90f, 1);
    public static readonly Color Dusk = new(1, .72f, .50f, 1);
    public static readonly Color Night = new(.26f, .42f, .62f, 1);
    public static readonly Color Dawn = new(.92f, .76f, .76f, 1);

    /// <summary>Sorted by time, and no two alike in time, as the day's blending needs.</summary>
    public static IReadOnlyList<DaylightTint> Day { get; } =
    [
        new(4, 30, Night, .7f),
        new(6, 0, Dawn, .9f),
        new(8, 0, Noon, 1.05f),
        new(18, 30, Noon, 1.05f),
        new(20, 0, Dusk, .95f),
        new(21, 30, Night, .7f),
    ];

    /// <summary>Puts the day and night cycle under the scene's root, tinting the outdoor material by the base's clock.</summary>
    public static DayNightMaterialsController Cycle(SceneObject root, Material outdoors) =>
        Center1Lighting.Cycle(root, outdoors, "Center3", Day);
}
