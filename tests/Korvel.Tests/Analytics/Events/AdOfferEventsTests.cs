using Korvel.Analytics.Events;
using Korvel.Offers.Interstitials;
using Korvel.Offers.Patron;
using Korvel.Offers.Rewards;

namespace Korvel.Tests.Analytics.Events;

public class AdOfferEventsTests : EngineTest
{
    public static TheoryData<IAnalyticsEvent, string> Events =>
        new()
        {
            {
                new InterstitialAdsTriggeredEvent(EInterstitialSource.QuestOnGameView, EInterstitialMode.Soft),
                "interstitial_ads_triggered placement=QuestOnGameView liveops_segmentation=Soft"
            },
            {
                new InterstitialAdsWatchedEvent(
                    EInterstitialSource.TransportSentToMission,
                    EInterstitialMode.Hard,
                    ERewardType.Cash,
                    250
                ),
                "interstitial_ads_watched placement=TransportSentToMission liveops_segmentation=Hard reward_type=Cash reward_amount=250"
            },
            {
                new AdPatronOfferedEvent(OfferType.BuffNextRecruitSpawn),
                "ads_patron_offered offer=BuffNextRecruitSpawn"
            },
            {
                new AdPatronCheckedEvent(OfferType.SpawnRecruitsNow, 0, true),
                "ads_patron_checked offer=SpawnRecruitsNow amount=0 accepted=1"
            },
            {
                new AdPatronCheckedEvent(OfferType.Money, 1200, false),
                "ads_patron_checked offer=Money amount=1200 accepted=0"
            },
        };

    [Theory]
    [MemberData(nameof(Events))]
    public void Advertisement_and_patron_events_reach_both_back_ends_and_end_with_their_own_values(
        IAnalyticsEvent ev,
        string expected
    )
    {
        var recorder = EventRecorder.Register();

        VelquarinAnalytics.Log(ev);

        Assert.Equal(AnalyticsMask.Default, ev.AnalyticsMask);
        var id = expected[..expected.IndexOf(' ')];
        var line = Assert.Single(recorder.Of(id));
        Assert.EndsWith(expected[(id.Length + 1)..], line);
    }
}
