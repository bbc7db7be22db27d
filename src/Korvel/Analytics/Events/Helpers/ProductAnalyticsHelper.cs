/*
 * Sends user properties and gold payments straight to ProductAnalyticsManager, without going
 * through an event, and numbers the tutorial steps for TutorialStepEvent. ResetUserData puts the
 * properties back to their starting values, mostly through the same setters that callers can use
 * singly. A step number gains 1000 per center ordinal: step 5 in the center with ordinal 2 becomes
 * 2005, and it stays 5 when there is no current center.
 */
using Korvel.Analytics.Backends;
using Korvel.Shell.Holders;

namespace Korvel.Analytics.Events;

/// <summary>Why gold was spent, as product analytics names the payment.</summary>
public enum GoldSpendingReasonType
{
    Chest = 0,
    TimeBoost = 1,
    RecruitContract = 2,
    StaffMotivation = 3,
    BuildComplete = 4,
    CardLevelUp = 5,
    ReturnTransport = 6,
    RepairTransport = 7,
}

/// <summary>The game's reports to product analytics that are not events.</summary>
public static class ProductAnalyticsHelper
{
    /// <summary>Steps of later bases count in thousands, so that each base's tutorial has its own numbers.</summary>
    public static int GetTutorialStepID(int baseStepID) =>
        baseStepID + 1000 * (Game.CurrentCenter is { } center ? GlobalParameters.Ordinal(center.CenterType) : 0);

    public static void ResetUserData()
    {
        SetAdsWatched(0);
        ProductAnalyticsManager.SetUserProperty("tech_launch_user", 1L);
        SetNoAdsStatus(false);
        SetInstallAttributionId();
    }

    public static void SetAdsWatched(int adsWatched) =>
        ProductAnalyticsManager.SetUserProperty("ads_watched", adsWatched);

    public static void SetNoAdsStatus(bool unlocked) =>
        ProductAnalyticsManager.SetUserProperty("no_ads_status", unlocked ? 1L : 0L);

    public static void SetInstallAttributionId() =>
        ProductAnalyticsManager.SetUserProperty("ad_tracker_id", InstallAttributionManager.GetDeviceId());

    /// <summary>
    /// Suits the reasons that have a payment name of their own; Chest and TimeBoost take theirs
    /// from itemName and need the other overload.
    /// </summary>
    public static void OnGoldSpent(GoldSpendingReasonType reason, int goldPrice) => OnGoldSpent(reason, goldPrice, "");

    public static void OnGoldSpent(GoldSpendingReasonType reason, int goldPrice, string itemName)
    {
        // Chest and TimeBoost have no arm and fall to the last one, which strips "_config" from
        // the item name, so "big_config" is paid as "big". For the reasons listed here itemName is
        // ignored, and a new reason without an arm would be named after its item.
        var purchaseId = reason switch
        {
            GoldSpendingReasonType.RecruitContract => "recruit_contract",
            GoldSpendingReasonType.StaffMotivation => "staff_motivation",
            GoldSpendingReasonType.BuildComplete => "build_complete",
            GoldSpendingReasonType.CardLevelUp => "card_levelup",
            GoldSpendingReasonType.ReturnTransport => "return_transport",
            GoldSpendingReasonType.RepairTransport => "repair_transport",
            _ => itemName.Replace("_config", "", StringComparison.Ordinal),
        };
        ProductAnalyticsManager.VirtualCurrencyPayment(purchaseId, purchaseId, 1, goldPrice, "gold");
    }
}
