/*
 * Runs the advertising manager against a local network and an overlay whose outcome the test
 * decides. StartAds initializes the manager and waits for a loaded rewarded unit; a test then
 * shows a unit with a RecordingHandler and compares the joined event names. Outcomes come either
 * through the overlay or by raising the network's own events, which gives control over their order
 * and timing. Loading takes frames, so tests wait for IsReady before showing a unit again.
 */
using Korvel.Analytics.Ads;
using Korvel.Analytics.Events;
using Korvel.Platform.Ads;
using Korvel.Platform.Services;
using Korvel.Services.Registry;

namespace Korvel.Tests.Analytics;

public class AdUnitTests : EngineTest
{
    private readonly LocalAdNetwork _network = new() { Geography = ConsentGeography.Gdpr };
    private readonly TestOverlay _overlay = new();

    /// <summary>
    /// The network and the unit ids must be in place before Initialize, so tests start the ads
    /// themselves instead of having it done here.
    /// </summary>
    public AdUnitTests()
    {
        _network.Overlay = _overlay;
        PlatformProviders.AdNetwork = _network;
        ServicesRegistry.Register(
            new AdMediationSettings
            {
                androidAdUnits = new AdUnitInfo { interstitialAdId = "inter", rewardedAdId = "reward" },
            }
        );
    }

    private void StartAds()
    {
        var started = false;
        AdMediationManager.Initialize(() => started = true);
        // Waits for the rewarded unit as well as the callback, because a unit that is not loaded
        // fails its showing at once.
        StepUntil(() => started && AdMediationManager.Rewarded.IsReady.CurrentValue);
    }

    [Fact]
    public void Start_up_hands_the_networks_region_to_analytics_and_loads_both_units()
    {
        var revenue = new RevenueCounter();
        AdMediationManager.RegisterHandler(revenue);
        // The same handler is registered twice on purpose: one showing then counts 2 impressions,
        // which shows that registrations are not merged.
        AdMediationManager.RegisterHandler(revenue);
        StartAds();

        Assert.True(VelquarinAnalytics.ConsentData.CurrentValue!.isGdprUser);
        Assert.True(AdMediationManager.Interstitial.IsReady.CurrentValue);

        AdMediationManager.Interstitial.Show(new RecordingHandler());
        Assert.Equal(2, revenue.Impressions);
    }

    [Theory]
    [InlineData(AdOverlayOutcome.Watched, "View Finish")]
    [InlineData(AdOverlayOutcome.ClosedEarly, "View Fail")]
    public void A_rewarded_showing_ends_in_exactly_one_outcome(AdOverlayOutcome outcome, string expected)
    {
        StartAds();
        var handler = new RecordingHandler();
        AdMediationManager.Rewarded.Show(handler);
        // Showing uses up the loaded advertisement, so the unit stops being ready before the
        // outcome is known.
        Assert.False(AdMediationManager.Rewarded.IsReady.CurrentValue);

        _overlay.End(outcome);
        // Two seconds leave room for a delayed outcome. A second one would lengthen the text, so
        // the exact match also proves there was just one.
        Advance(2);

        Assert.Equal(expected, handler.Text);
    }

    [Fact]
    public void A_reward_within_the_grace_after_closing_still_finishes_and_a_late_one_changes_nothing()
    {
        StartAds();
        var events = _network.Events(AdFormat.Rewarded);
        var inTime = new RecordingHandler();
        AdMediationManager.Rewarded.Show(inTime);
        events.RaiseHidden("reward");
        // The reward comes 0.3 seconds after closing and still counts, while 0.6 seconds in the
        // second half is too late, so the grace ends somewhere between the two.
        Advance(0.3);
        events.RaiseRewardReceived("reward");
        Advance(1);
        Assert.Equal("View Finish", inTime.Text);

        // The first showing used up the advertisement, so the second half has to wait for the next
        // load.
        StepUntil(() => AdMediationManager.Rewarded.IsReady.CurrentValue);
        var late = new RecordingHandler();
        AdMediationManager.Rewarded.Show(late);
        events.RaiseHidden("reward");
        Advance(0.6);
        events.RaiseRewardReceived("reward");
        Advance(1);
        Assert.Equal("View Fail", late.Text);
    }

    [Fact]
    public void A_second_showing_while_one_is_pending_fails_alone_and_a_unit_not_loaded_fails_at_once()
    {
        StartAds();
        var first = new RecordingHandler();
        var second = new RecordingHandler();
        AdMediationManager.Interstitial.Show(first);
        AdMediationManager.Interstitial.Show(second);
        Assert.Equal("Fail", second.Text);

        // TestOverlay keeps the latest callback. Had the refused second showing reached it, the
        // first callback would be lost and the first handler would get no ending here.
        _overlay.End(AdOverlayOutcome.Watched);
        Assert.Equal("View Finish", first.Text);

        var unloaded = new RecordingHandler();
        // No frame has passed since the ending, so the next advertisement cannot be ready yet and
        // the showing is refused without a View.
        AdMediationManager.Interstitial.Show(unloaded);
        Assert.Equal("Fail", unloaded.Text);
        StepUntil(() => AdMediationManager.Interstitial.IsReady.CurrentValue);
    }

    [Fact]
    public void Failed_loads_are_retried_after_doubling_pauses_up_to_a_minute_and_a_good_load_resets_them()
    {
        // Set before Initialize so that the very first load fails too and the list of times starts
        // with it.
        _network.FailsLoads = true;
        var loads = new List<double>();
        var events = _network.Events(AdFormat.Rewarded);
        events.LoadFailed += _ => loads.Add(Time.UnscaledNow);
        AdMediationManager.Initialize(() => { });
        StepUntil(() => loads.Count == 8, maxSeconds: 400);

        // Pairs each failure time with the next, so 8 failures give 7 pauses. Rounding removes the
        // fraction of a second that frames add. The pauses sum to 190 seconds, well within the
        // limit of 400.
        var pauses = loads.Zip(loads.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], pauses);

        _network.FailsLoads = false;
        // The next try may be a full 64 seconds away, so the default wait is replaced by 70.
        StepUntil(() => AdMediationManager.Rewarded.IsReady.CurrentValue, maxSeconds: 70);
        Assert.Equal(0, ((AdUnitInstance)AdMediationManager.Rewarded).LoadRetries);
    }

    [Fact]
    public void Without_an_overlay_a_showing_fails_and_asks_for_the_next_advertisement()
    {
        StartAds();
        // Removed after loading, so the unit is ready and the failure comes from the showing
        // itself. That is why View is still expected before Fail.
        _network.Overlay = null;
        var handler = new RecordingHandler();

        AdMediationManager.Rewarded.Show(handler);
        Step(2);

        Assert.Equal("View Fail", handler.Text);
        StepUntil(() => AdMediationManager.Rewarded.IsReady.CurrentValue);
    }

    private sealed class TestOverlay : IAdOverlay
    {
        /// <summary>
        /// Holds the callback of the latest showing. End must follow a Show that reached the
        /// overlay, otherwise this is null and the call throws.
        /// </summary>
        private Action<AdOverlayOutcome>? _done;

        public void Show(AdFormat format, float seconds, Action<AdOverlayOutcome> done) => _done = done;

        public void End(AdOverlayOutcome outcome) => _done!(outcome);
    }

    private sealed class RecordingHandler : IAdUnitEventsHandler
    {
        private readonly List<AdEventContext> _events = [];

        /// <summary>
        /// Joins the events in order of arrival, so one comparison checks which came, in what order
        /// and how many.
        /// </summary>
        public string Text => string.Join(' ', _events);

        public void OnAdEvent(AdEventContext context) => _events.Add(context);
    }

    private sealed class RevenueCounter : IAdvertisingEventsHandler
    {
        public int Impressions { get; private set; }

        public void OnAdRevenuePaid(AdRevenueData data) => Impressions++;
    }
}
