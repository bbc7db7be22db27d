using Korvel.Combat.DayNight;
using Korvel.Content.Models;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The plain's light through the day: a pale, dusty noon, a red dusk over the highway and a cold grey-blue night.
/// It tints the outdoor material that every base shares; only one base is loaded at a time.
/// </summary>
public static class Center0Lighting
{
    public static readonly Color Noon = new(1, .96f, .86f, 1);
    public static readonly Color Dusk = new(1, .64f, .46f, 1);
    public static readonly Color Night = new(.30f, .36f, .56f, 1);
    public static readonly Color Dawn = new(.90f, .80f, .72f, 1);

    /// <summary>Sorted by time, and no two alike in time, as the day's blending needs.</summary>
    public static IReadOnlyList<DaylightTint> Day { get; } =
    [
        new(4, 30, Night, .68f),
        new(6, 30, Dawn, .9f),
        new(8, 30, Noon, 1.05f),
        new(18, 0, Noon, 1.05f),
        new(19, 30, Dusk, .92f),
        new(21, 0, Night, .68f),
    ];

    /// <summary>Puts the day and night cycle under the scene's root, tinting the outdoor material by the base's clock.</summary>
    public static DayNightMaterialsController Cycle(SceneObject root, Material outdoors) =>
        Center1Lighting.Cycle(root, outdoors, Center0Scene.Key, Day);
}
