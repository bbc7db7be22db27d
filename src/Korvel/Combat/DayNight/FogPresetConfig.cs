namespace Korvel.Combat.DayNight;

/// <summary>Where a height fog starts and where it ends up, and how dark the shadows grow with it.</summary>
public sealed class FogPresetConfig : AuthoredAsset
{
    public const float DefaultHeight = -90f;
    public const float DefaultFalloff = -20f;
    public const float DefaultBrightness = 0f;

    public float startHeight = -98.5f;
    public float startFalloff = -20f;
    public float targetHeight = -28.5f;
    public float targetFalloff = 50f;
    public float startBrightness;
    public float targetBrightness = -0.884f;

    /// <summary>Seconds from no fog to full fog.</summary>
    public float transitionTime = 5f;
}
