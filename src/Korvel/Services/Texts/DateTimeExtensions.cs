using System.Globalization;
using Korvel.Services.Intraday;
using Korvel.Shell.Holders;

namespace Korvel.Services.Texts;

/// <summary>Durations as the player reads them, in the unit words of the texts.</summary>
public static class DateTimeExtensions
{
    private static CommonLocalizationKeys Keys =>
        App.CommonLocalizationKeys
        ?? throw new InvalidOperationException("Durations cannot be written before localization has started.");

    public static string Localized(this TimeSpan duration, bool fractionSeconds = false) =>
        Keys.FromTimespan(duration, fractionSeconds);

    // A base's clock shows the next minute every few frames: the texts of a day are made once, for the unit words they
    // were made with.
    private static readonly string?[] DayClock = new string?[24 * 60];
    private static (string Hours, string Minutes) _dayClockWords = ("", "");

    /// <summary>The hours of the day and the minutes, as in "3h 05m".</summary>
    public static string LocalizedAsHoursMinutes(this TimeSpan duration)
    {
        var (hours, minutes) = (duration.Hours, duration.Minutes);
        if (hours < 0 || minutes < 0)
            return HoursMinutes(hours, minutes);
        var keys = Keys;
        var words = (keys.HoursShort, keys.MinutesShort);
        // The whole day at once, as the clock first shows: a base's first day of play then makes no text as it goes.
        if (words != _dayClockWords)
        {
            _dayClockWords = words;
            for (var minute = 0; minute < DayClock.Length; minute++)
                DayClock[minute] = HoursMinutes(minute / 60, minute % 60);
        }
        return DayClock[hours * 60 + minutes] ??= HoursMinutes(hours, minutes);
    }

    /// <summary>All the hours and the minutes, as in "27h 05m".</summary>
    public static string LocalizedAsTotalHoursMinutes(this TimeSpan duration) =>
        HoursMinutes((long)duration.TotalHours, duration.Minutes);

    /// <summary>As in "26h 5m", "26h " or "40m": zero minutes are left out.</summary>
    public static string LocalizedAsTotalHoursMinutesShort(this TimeSpan duration)
    {
        var keys = Keys;
        var minutes = duration.Minutes > 0 ? Format("{0}{1}", duration.Minutes, keys.MinutesShort) : "";
        return duration.TotalHours >= 1
            ? Format("{0}{1} {2}", (long)duration.TotalHours, keys.HoursShort, minutes)
            : Format("{0}{1}", duration.Minutes, keys.MinutesShort);
    }

    /// <summary>The time of day made of the duration's hours and minutes, days left out.</summary>
    public static IntradayTime ToIntradayTime(this TimeSpan duration) => new(duration.Hours, duration.Minutes);

    private static string HoursMinutes(long hours, int minutes) =>
        Format("{0}{1} {2:D2}{3}", hours, Keys.HoursShort, minutes, Keys.MinutesShort);

    private static string Format(string format, params object[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, arguments);

    [OnLaunch]
    private static void Reset()
    {
        Array.Clear(DayClock);
        _dayClockWords = ("", "");
    }
}
