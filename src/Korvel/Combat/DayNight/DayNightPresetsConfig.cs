using Korvel.Services.Intraday;

namespace Korvel.Combat.DayNight;

/// <summary>The presets of a day, sorted by their start; at least two distinct starts make a blend.</summary>
public sealed class DayNightPresetsConfig : AuthoredAsset
{
    public DayNightPreset[] presets = [];

    /// <summary>The preset that began last and the one that begins next, wrapping past midnight.</summary>
    public (DayNightPreset Previous, DayNightPreset Next) GetPresets(TimeSpan timeOfDay)
    {
        for (var i = 0; i < presets.Length; i++)
        {
            if (presets[i].start.ToTimeSpan() > timeOfDay)
                return (i == 0 ? presets[^1] : presets[i - 1], presets[i]);
        }
        return (presets[^1], presets[0]);
    }

    /// <summary>Puts the presets in the order of their starts, as authoring should leave them.</summary>
    public void Order() => Array.Sort(presets, static (a, b) => a.start.CompareTo(b.start));

    /// <summary>Seconds forward from one time of day to another, wrapping past midnight.</summary>
    internal static int SecondsForward(int from, int to) =>
        ((to - from) % IntradayTime.SecondsInDay + IntradayTime.SecondsInDay) % IntradayTime.SecondsInDay;
}
