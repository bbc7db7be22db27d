namespace Korvel.Combat.DayNight;

/// <summary>Fragments of lowercased object and material names by which the light of day finds what it touches.</summary>
public static class Materials
{
    public const string BaseMaterialOutdoors = "basematerialoutdoors";
    public const string BaseMaterialIndoors = "basematerialindoors";
    public const string AnyShadowTag = "shadow";
    public const string ShadowObjectIndoors = "shadow_object_indoors";
    public const string ShadowObjectOutdoors = "shadow_object_outdoors";
    public const string InnerShadowIndoors = "inner_shadow_indoors";
    public const string InnerShadowOutdoors = "inner_shadow_outdoors";
}
