using Korvel.Combat.DayNight;
using Korvel.Content.Models;
using Korvel.Services.Intraday;

namespace Korvel.Content.Bases.Centers;

/// <summary>One tint of the outdoor light, from a time of day until the next.</summary>
public readonly record struct DaylightTint(int Hour, int Minute, Color Tint, float Saturation);

/// <summary>
/// The colours of the base through the day. Everything outdoors shares one material, so a tint on it turns the
/// whole compound from noon to night; glowing lanterns ignore the tint, and each lamp lifts it around itself.
/// </summary>
public static class Center1Lighting
{
    /// <summary>The shared outdoor material's name: the day and night cycle finds it by this.</summary>
    public const string OutdoorsName = "BaseMaterialOutdoors";

    public static readonly Color Noon = new(1, 1, 1, 1);
    public static readonly Color Dusk = new(.92f, .74f, .66f, 1);
    public static readonly Color Night = new(.38f, .46f, .72f, 1);
    public static readonly Color Dawn = new(.78f, .72f, .84f, 1);

    /// <summary>Sorted by time, and no two alike in time, as the day's blending needs.</summary>
    public static IReadOnlyList<DaylightTint> Day { get; } =
    [
        new(5, 30, Night, .7f),
        new(7, 0, Dawn, .9f),
        new(9, 0, Noon, 1),
        new(18, 0, Noon, 1),
        new(20, 0, Dusk, .9f),
        new(21, 30, Night, .7f),
    ];

    private static Material? _outdoors;

    /// <summary>Puts the day and night cycle under the scene's root, tinting the outdoor material by the base's clock.</summary>
    public static DayNightMaterialsController Cycle(SceneObject root, Material outdoors) =>
        Cycle(root, outdoors, "Center1", Day);

    /// <summary>
    /// A base's day and night cycle under its scene's root, with its own tints; its presets and fog are named after
    /// the base's scene key.
    /// </summary>
    public static DayNightMaterialsController Cycle(
        SceneObject root,
        Material outdoors,
        string key,
        IReadOnlyList<DaylightTint> day
    ) =>
        root.Child("DayNight")
            .Add(
                new DayNightMaterialsController
                {
                    config = new DayNightPresetsConfig
                    {
                        Name = $"{key}DayNight",
                        presets =
                        [
                            .. day.Select(tint => new DayNightPreset
                            {
                                start = new IntradayTime(tint.Hour, tint.Minute),
                                tint = tint.Tint,
                                saturation = tint.Saturation,
                            }),
                        ],
                    },
                    startMaterials = [outdoors],
                    fogConfig = new FogPresetConfig { Name = $"{key}Fog" },
                }
            );

    /// <summary>The one outdoor material of the run, shared by the scene and every look its sites show.</summary>
    /// <remarks>The project's and the first base's scenes may be built at once on two threads: both get the one.</remarks>
    public static Material Outdoors => LazyInitializer.EnsureInitialized(ref _outdoors, static () => new(OutdoorsName));

    /// <summary>Lays a tint on the outdoor material, as the day and night cycle does at that hour.</summary>
    public static void Apply(Material outdoors, DaylightTint tint)
    {
        outdoors.SetColor(MaterialProperty.Tint, tint.Tint);
        outdoors.SetFloat(MaterialProperty.Saturation, tint.Saturation);
    }

    /// <summary>Gives every solid renderer under the object the outdoor material; see-through ones keep theirs.</summary>
    public static void Paint(SceneObject root, Material outdoors)
    {
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.Materials.Length == 0 || renderer.Material == Material.Default)
                renderer.Material = outdoors;
    }

    [OnLaunch]
    private static void Reset() => _outdoors = null;
}
