/*
 * Checks the text that offer events send to a product back-end. The rows pair an event with the
 * full line expected from EventRecorder, in the form "id name=value ...". Both tests register a
 * recorder, pass the event to VelquarinAnalytics.Log and read the recorder's lines back. The first
 * test compares the id and the end of the line, while the second compares whole lines, with global
 * parameters installed, to show which events carry them.
 */
using Korvel.Analytics.Events;
using Korvel.Offers.Interstitials;
using Korvel.Offers.Patron;
using Korvel.Offers.Prices;
using Korvel.Offers.Rewards;

namespace Korvel.Tests.Analytics.Events;

public class AdOfferEventsTests : EngineTest
{
    /// <summary>
    /// Holds the id and the event's own values in the order the event adds them, so reordering
    /// parameters breaks a row. The accepted flag is expected as 1 or 0, which means the event does
    /// not add it as a bool: the recorder would write that as True or False.
    /// </summary>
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

        // The recorder hears product analytics alone, so delivery to the mobile back-end rests on
        // this mask check.
        Assert.Equal(AnalyticsMask.Default, ev.AnalyticsMask);
        // Cuts at the first space: "ads_patron_offered offer=BuffNextRecruitSpawn" gives the id
        // "ads_patron_offered" and leaves the rest for the comparison below.
        var id = expected[..expected.IndexOf(' ')];
        var line = Assert.Single(recorder.Of(id));
        // Matches the end of the line, so parameters added ahead of the event's own do not matter
        // here.
        Assert.EndsWith(expected[(id.Length + 1)..], line);
    }

    /// <summary>
    /// Covers the edge cases too: the undefined trigger value 7 must give an empty open_trigger
    /// instead of an exception, and ad and free prices must report an amount of 0.
    /// </summary>
    public static TheoryData<IAnalyticsEvent, string> ChainEvents =>
        new()
        {
            {
                new ChainOfferOpenedEvent("spring_chain", 2, ChainOfferOpenedEvent.EventType.PoppedUp),
                "chain_offer_open ID=spring_chain step=2 open_trigger=popped_up"
            },
            {
                new ChainOfferOpenedEvent("spring_chain", 0, ChainOfferOpenedEvent.EventType.Manual),
                "chain_offer_open ID=spring_chain step=0 open_trigger=player_opened"
            },
            {
                new ChainOfferOpenedEvent("spring_chain", 0, (ChainOfferOpenedEvent.EventType)7),
                "chain_offer_open ID=spring_chain step=0 open_trigger="
            },
            {
                new ChainOfferProgressEvent("spring_chain_config", 1, new GoldPrice { amount = 40 }),
                "chain_offer_bought ID=spring_chain_config step=1 resource_spent=gold amount=40"
            },
            {
                new ChainOfferProgressEvent("spring_chain_config", 2, new MoneyPrice { amount = 900 }),
                "chain_offer_bought ID=spring_chain_config step=2 resource_spent=cash amount=900"
            },
            {
                new ChainOfferProgressEvent("spring_chain_config", 3, new AdPrice()),
                "chain_offer_bought ID=spring_chain_config step=3 resource_spent=ads amount=0"
            },
            {
                new ChainOfferProgressEvent("spring_chain_config", 4, new FreePrice()),
                "chain_offer_bought ID=spring_chain_config step=4 resource_spent=free amount=0"
            },
        };

    [Theory]
    [MemberData(nameof(ChainEvents))]
    public void Chain_offer_events_carry_only_their_own_values_even_with_global_parameters_installed(
        IAnalyticsEvent ev,
        string expected
    )
    {
        var recorder = EventRecorder.Register();
        VelquarinAnalytics.SetGlobalParameters(new FixedGlobals());

        VelquarinAnalytics.Log(ev);
        // A patron event does take the globals, which proves they are installed; without it, their
        // absence from the chain event would show nothing.
        VelquarinAnalytics.Log(new AdPatronOfferedEvent(OfferType.Gold));

        // Comparing the whole list also fixes the count and order of events, and puts the global
        // value before the event's own.
        Assert.Equal([expected, "ads_patron_offered center_current=1 offer=Gold"], recorder.Received);
    }

    private sealed class FixedGlobals : IGlobalParameters
    {
        public void Append(IEventParameters eventParams) => eventParams.Add("center_current", 1);
    }
}
