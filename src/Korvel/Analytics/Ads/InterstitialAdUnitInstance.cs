using Korvel.Platform.Ads;

namespace Korvel.Analytics.Ads;

public sealed class InterstitialAdUnitInstance(string id) : AdUnitInstance(id, AdFormat.Interstitial)
{
    /// <summary>A closed interstitial was seen in full, and the next one is asked for at once.</summary>
    protected override void OnAdHiddenEvent(string adUnitId)
    {
        if (!IsOwn(adUnitId))
            return;
        InnerLoad();
        CompleteShow(AdEventContext.Finish);
    }
}
