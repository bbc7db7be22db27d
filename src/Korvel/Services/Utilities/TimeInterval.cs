namespace Korvel.Services.Utilities;

/// <summary>An authored span of days, hours, minutes and seconds, none of them normalised.</summary>
public struct TimeInterval
{
    public int days;
    public int hours;
    public int minutes;
    public int seconds;

    public readonly TimeSpan TimeSpan => new(days, hours, minutes, seconds);

    public readonly int TotalSeconds => days * 86400 + hours * 3600 + minutes * 60 + seconds;
}
