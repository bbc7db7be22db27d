namespace Korvel.Services.Utilities;

/// <summary>An authored calendar date and time of day, to the minute.</summary>
public struct Date
{
    public int year;
    public int month;
    public int day;
    public int hours;
    public int minutes;

    public readonly DateTime DateTime => new(year, month, day, hours, minutes, 0);
}
