/*
 * Turns ad interactions and played time into analytics events. SendAdEvent logs each interaction
 * as two event types and adds a milestone when a finished ad brings the total to a listed count.
 * SendTimePlayedEvent walks the time thresholds and marks the reported ones in SettingsStore. Both
 * hand milestones to SendMilestone, which logs one name as three events.
 */
using Korvel.Analytics.Ads;
using Korvel.Analytics.Backends;
using Korvel.Shell.Holders;

namespace Korvel.Analytics.Events;

/// <summary>Advertisement interactions for every back-end, and the milestones of ads watched and time played.</summary>
public static class CommonEventsHelper
{
    public const int STEP = 20;
    public const int MAX_TIME = 60;

    private static readonly int[] AdMilestones = [5, 10, 15, 20, 30];

    public static string TimePlayedKey(int minutes) => $"af_total_time_{minutes}";

    public static void SendAdEvent(AdEventContext context, AdSource source)
    {
        if (Game.GameInstanceController is not { AdsController: { } ads } || ads.HasNoAds)
            return;
        var placement = source.ToString();
        VelquarinAnalytics.Log(new InstallAttributionAdInteractionEvent(context, placement));
        VelquarinAnalytics.Log(new AdInteractionEvent(context, placement));
        // Only an exact match counts: a total of 10 sends af_ad_watched_10, while 11 sends
        // nothing.
        if (context == AdEventContext.Finish && Array.IndexOf(AdMilestones, ads.TotalAdsWatched) >= 0)
            SendMilestone($"af_ad_watched_{ads.TotalAdsWatched}");
    }

    /// <summary>Each milestone of time played is reported once per installation.</summary>
    public static void SendTimePlayedEvent()
    {
        var total =
            App.HasAllSavesController && App.AllSavesController.PreferredAutoSave is { } save
                ? save.TotalTimePlayed
                : TimeSpan.Zero;
        for (var minutes = STEP; minutes <= MAX_TIME; minutes += STEP)
        {
            // Thresholds rise through 20, 40 and 60, so the first one not reached ends the walk:
            // at 45 minutes, 20 and 40 are handled and 60 returns.
            if (total < TimeSpan.FromMinutes(minutes))
                return;
            // The key is both the event name and the settings entry, so changing its format would
            // make installations report old milestones again.
            var key = TimePlayedKey(minutes);
            if (SettingsStore.GetInt(key) == 1)
                continue;
            SendMilestone(key);
            SettingsStore.SetInt(key, 1);
        }
    }

    private static void SendMilestone(string id)
    {
        VelquarinAnalytics.Log(new InstallAttributionGenericEvent(id));
        VelquarinAnalytics.Log(new MobileAnalyticsGenericEvent(id));
        VelquarinAnalytics.Log(new ProductAnalyticsGenericEvent(id));
    }
}
