using Korvel.Combat.DayNight;
using Korvel.Content.Models;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The quarantine zone's light: a warm, hazy noon through the smoke of the burning city, a blood-red dusk and a
/// violet night lit by lamps and fires. It tints the outdoor material that every base shares.
/// </summary>
public static class ZombieEventLighting
{
    public static readonly Color Noon = new(1, .9f, .78f, 1);
    public static readonly Color Dusk = new(1, .56f, .46f, 1);
    public static readonly Color Night = new(.38f, .32f, .62f, 1);
    public static readonly Color Dawn = new(.86f, .64f, .66f, 1);

    /// <summary>Sorted by time, and no two alike in time, as the day's blending needs.</summary>
    public static IReadOnlyList<DaylightTint> Day { get; } =
    [
        new(5, 0, Night, .6f),
        new(6, 30, Dawn, .75f),
        new(8, 30, Noon, .78f),
        new(17, 0, Noon, .78f),
        new(19, 0, Dusk, .85f),
        new(20, 30, Night, .6f),
    ];

    /// <summary>Puts the day and night cycle under the scene's root, tinting the outdoor material by the base's clock.</summary>
    public static DayNightMaterialsController Cycle(SceneObject root, Material outdoors) =>
        Center1Lighting.Cycle(root, outdoors, "ZombieEvent", Day);
}
