using Korvel.Combat.DayNight;
using Korvel.Content.Models;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The ridge's light through the day: a cold, clear noon, a long red dusk and a deep blue night. It tints the outdoor
/// material that every base shares; only one base is loaded at a time.
/// </summary>
public static class Center2Lighting
{
    public static readonly Color Noon = new(.96f, .98f, 1, 1);
    public static readonly Color Dusk = new(.96f, .66f, .56f, 1);
    public static readonly Color Night = new(.30f, .38f, .70f, 1);
    public static readonly Color Dawn = new(.80f, .70f, .80f, 1);

    /// <summary>Sorted by time, and no two alike in time, as the day's blending needs.</summary>
    public static IReadOnlyList<DaylightTint> Day { get; } =
    [
        new(5, 0, Night, .65f),
        new(6, 30, Dawn, .85f),
        new(8, 30, Noon, .92f),
        new(17, 30, Noon, .92f),
        new(19, 30, Dusk, .9f),
        new(21, 0, Night, .65f),
    ];

    /// <summary>Puts the day and night cycle under the scene's root, tinting the outdoor material by the base's clock.</summary>
    public static DayNightMaterialsController Cycle(SceneObject root, Material outdoors) =>
        Center1Lighting.Cycle(root, outdoors, "Center2", Day);
}
