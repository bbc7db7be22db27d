using Korvel.Analytics.Backends;

namespace Korvel.Services.Time;

/// <summary>Where the time sources send the failures that cost them a time.</summary>
internal static class TimeSourceReports
{
    // A failed source is expected offline, so it is only a warning; the fetch as a whole reports its outcome.
    public static void HandleException(Exception error, string message)
    {
        MobileAnalyticsManager.HandleException(error, message);
        Log.Warning($"{message}: {error.Message}");
    }
}
