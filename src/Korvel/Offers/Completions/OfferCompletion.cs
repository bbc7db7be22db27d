using Korvel.Shell.Holders;

namespace Korvel.Offers.Completions;

/// <summary>How long a run of an offer lasts, read once when the run starts, on the server clock.</summary>
public abstract class OfferCompletion
{
    public abstract float GetDurationInSeconds();

    protected static DateTime Now => App.Time;
}

public sealed class HoursCompletion : OfferCompletion
{
    public float hours = 24;

    public override float GetDurationInSeconds() => hours * 3600;
}

/// <summary>Until midnight at the start of that day this year, or next year once it has begun.</summary>
public sealed class DateCompletion : OfferCompletion
{
    public int month = 1;
    public int day = 1;

    public override float GetDurationInSeconds() => (float)Duration(Now).TotalSeconds;

    public TimeSpan Duration(DateTime now)
    {
        var end = On(now.Year);
        if (end <= now)
            end = On(now.Year + 1);
        return end - now;
    }

    // 29 February outside a leap year ends the run on 1 March.
    private DateTime On(int year) =>
        new DateTime(year, month, 1).AddDays(Math.Min(day, DateTime.DaysInMonth(year, month) + 1) - 1);
}

/// <summary>
/// Until the chosen weekday, at the same minute past its midnight as now: whole days to it (a week when it is today)
/// less the hours begun today.
/// </summary>
public sealed class DayOfWeekCompletion : OfferCompletion
{
    public DayOfWeek day;

    public override float GetDurationInSeconds() => (float)Duration(Now).TotalSeconds;

    public TimeSpan Duration(DateTime now)
    {
        var days = ((int)day - (int)now.DayOfWeek + 7) % 7;
        if (days == 0)
            days = 7;
        return TimeSpan.FromHours(days * 24 - now.Hour);
    }
}
