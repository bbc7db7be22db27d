namespace Korvel.Services.Intraday;

/// <summary>What a piece of scenery does from a time of day on, such as switching its lamps on at dusk.</summary>
public sealed class TimeOfDayEntry
{
    public IntradayTime timeOfDay;

    /// <summary>From 0, always, to 1, never.</summary>
    public float failChance;

    public AuthoredEvent events = new();
}
