using Korvel.Services.Intraday;

namespace Korvel.Combat.DayNight;

/// <summary>The colour of the outdoors from a time of day on, blended towards the next preset's.</summary>
[Serializable]
public sealed class DayNightPreset
{
    public IntradayTime start;
    public Color tint = Color.White;
    public float saturation = 1f;
}
