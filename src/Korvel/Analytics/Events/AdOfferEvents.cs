using Korvel.Offers.Interstitials;
using Korvel.Offers.Patron;
using Korvel.Offers.Rewards;

namespace Korvel.Analytics.Events;

/// <summary>An interstitial's countdown began, at this moment of play and for this mode of the player.</summary>
public sealed class InterstitialAdsTriggeredEvent(EInterstitialSource placement, EInterstitialMode liveOpsSegmentation)
    : IAnalyticsEvent
{
    public string ID => "interstitial_ads_triggered";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("placement", placement.ToString());
        parameters.Add("liveops_segmentation", liveOpsSegmentation.ToString());
    }
}

/// <summary>An interstitial was watched to its end and is about to pay its reward.</summary>
public sealed class InterstitialAdsWatchedEvent(
    EInterstitialSource placement,
    EInterstitialMode liveOpsSegmentation,
    ERewardType rewardType,
    int rewardAmount
) : IAnalyticsEvent
{
    public string ID => "interstitial_ads_watched";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("placement", placement.ToString());
        parameters.Add("liveops_segmentation", liveOpsSegmentation.ToString());
        parameters.Add("reward_type", rewardType.ToString());
        parameters.Add("reward_amount", rewardAmount);
    }
}

/// <summary>The patron has an offer ready for the player.</summary>
public readonly record struct AdPatronOfferedEvent(OfferType offerType) : IAnalyticsEvent
{
    public string ID => "ads_patron_offered";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("offer", offerType.ToString());
    }
}

/// <summary>The player answered the patron's offer; the amount is 0 for an offer that computes none.</summary>
public readonly record struct AdPatronCheckedEvent(OfferType offerType, int amount, bool accepted) : IAnalyticsEvent
{
    public string ID => "ads_patron_checked";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("offer", offerType.ToString());
        parameters.Add("amount", amount);
        parameters.Add("accepted", accepted ? 1 : 0);
    }
}
