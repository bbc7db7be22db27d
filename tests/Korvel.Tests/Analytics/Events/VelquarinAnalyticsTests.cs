/*
 * Checks how VelquarinAnalytics hands out events, consent and global parameters. The constructor
 * registers three recording handlers with different masks, and the tests log small private events
 * and compare the lines the handlers kept. Registration order matters, because a handler that
 * throws stops delivery to those after it. Consent and global parameters are tested through their
 * own calls, without the handlers.
 */
using Korvel.Analytics.Events;

namespace Korvel.Tests.Analytics;

public class VelquarinAnalyticsTests : EngineTest
{
    private readonly RecordingHandler _product = new(AnalyticsMask.ProductAnalytics);
    private readonly RecordingHandler _mobile = new(AnalyticsMask.MobileAnalytics);
    private readonly RecordingHandler _attribution = new(AnalyticsMask.InstallAttribution);

    public VelquarinAnalyticsTests()
    {
        // The product handler goes first on purpose: the test of a failing handler needs the
        // mobile one to come after it.
        VelquarinAnalytics.Register(_product);
        VelquarinAnalytics.Register(_mobile);
        VelquarinAnalytics.Register(_attribution);
    }

    /// <summary>
    /// The letters stand for the product, mobile and attribution handlers. A null mask means an
    /// event that declares none, which must behave like Default. SpareAnalytics expects nothing
    /// because no handler here has that bit.
    /// </summary>
    [Theory]
    [InlineData(null, "pm")]
    [InlineData(AnalyticsMask.Default, "pm")]
    [InlineData(AnalyticsMask.ProductAnalytics, "p")]
    [InlineData(AnalyticsMask.MobileAnalytics, "m")]
    [InlineData(AnalyticsMask.InstallAttribution, "a")]
    [InlineData(AnalyticsMask.Everywhere, "pma")]
    [InlineData(AnalyticsMask.SpareAnalytics, "")]
    [InlineData(AnalyticsMask.None, "")]
    public void An_event_reaches_exactly_the_back_ends_whose_bits_its_mask_holds(AnalyticsMask? mask, string expected)
    {
        if (mask is { } bits)
            VelquarinAnalytics.Log(new MaskedEvent(bits, 7));
        else
            VelquarinAnalytics.Log(new PlainEvent(7));

        // Counting exactly one means an event delivered twice loses its letter and fails the test,
        // just as a missed one does.
        var reached =
            (_product.Received.Count == 1 ? "p" : "")
            + (_mobile.Received.Count == 1 ? "m" : "")
            + (_attribution.Received.Count == 1 ? "a" : "");
        Assert.Equal(expected, reached);
        // Passes trivially when nobody was reached; the comparison above covers that case.
        Assert.All(new[] { _product, _mobile, _attribution }.SelectMany(h => h.Received), line =>
            Assert.Equal("test_event count=7", line)
        );
    }

    [Fact]
    public void A_handler_registered_twice_receives_once_and_one_registered_late_misses_earlier_events()
    {
        var late = new RecordingHandler(AnalyticsMask.ProductAnalytics);
        // The constructor has already registered this handler, so a second entry would show up as
        // each count appearing twice.
        VelquarinAnalytics.Register(_product);
        VelquarinAnalytics.Log(new PlainEvent(1));
        VelquarinAnalytics.Register(late);
        VelquarinAnalytics.Log(new PlainEvent(2));
        VelquarinAnalytics.Unregister(_mobile);
        // Removing a handler that is already gone must neither throw nor disturb the others.
        VelquarinAnalytics.Unregister(_mobile);
        VelquarinAnalytics.Log(new PlainEvent(3));

        Assert.Equal(["test_event count=1", "test_event count=2", "test_event count=3"], _product.Received);
        // The late handler starts at count 2, as earlier events are not replayed to it.
        Assert.Equal(["test_event count=2", "test_event count=3"], late.Received);
        Assert.Equal(["test_event count=1", "test_event count=2"], _mobile.Received);
    }

    [Fact]
    public void A_handlers_error_reaches_the_caller_and_the_handlers_after_it_miss_the_event()
    {
        _product.Fails = true;

        // The exception comes out of Log itself, so a caller sees a back-end's failure.
        Assert.Throws<InvalidOperationException>(() => VelquarinAnalytics.Log(new PlainEvent(1)));
        Assert.Empty(_mobile.Received);

        // After the failure the same handlers keep working: the mobile one gets event 2, and event
        // 1 is not sent again.
        _product.Fails = false;
        VelquarinAnalytics.Log(new PlainEvent(2));
        Assert.Equal(["test_event count=2"], _mobile.Received);
    }

    [Fact]
    public void Consent_is_null_until_set_and_a_late_subscriber_gets_the_stored_value()
    {
        var early = new List<ConsentData?>();
        using var earlySubscription = VelquarinAnalytics.ConsentData.Subscribe(early.Add);
        var consent = new ConsentData(true, false, false, false);

        VelquarinAnalytics.SetConsentData(consent);
        // Setting an equal value again must not notify: the early subscriber ends with null and
        // one consent, not two.
        VelquarinAnalytics.SetConsentData(consent);
        var late = new List<ConsentData?>();
        // Subscribing delivers the current value at once, so this list starts with the consent and
        // has no null.
        using var lateSubscription = VelquarinAnalytics.ConsentData.Subscribe(late.Add);

        Assert.Equal([null, consent], early);
        Assert.Equal([consent], late);
        // The lines end in a plain \n on every platform, including the last one.
        Assert.Equal(
            "isGdprUser: True\nforDataUsage: False\nforAdsPersonalization: False\nforAppTracking: False\n",
            consent.ToString()
        );
    }

    [Fact]
    public void Global_parameters_are_appended_once_installed_and_skipped_before()
    {
        var parameters = new RecordingParameters();
        // With no globals installed yet, this must do nothing and not fail.
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        Assert.Empty(parameters.Lines);

        VelquarinAnalytics.SetGlobalParameters(new FixedGlobals());
        VelquarinAnalytics.AppendGlobalParameters(parameters);

        Assert.Equal(["level=3"], parameters.Lines);
    }

    /// <summary>
    /// Leaves AnalyticsMask undeclared, so it is sent with the interface's default mask.
    /// </summary>
    private readonly record struct PlainEvent(int Count) : IAnalyticsEvent
    {
        public string ID => "test_event";

        public void FillParameters(IEventParameters parameters) => parameters.Add("count", Count);
    }

    private readonly record struct MaskedEvent(AnalyticsMask Mask, int Count) : IAnalyticsEvent
    {
        public AnalyticsMask AnalyticsMask => Mask;
        public string ID => "test_event";

        public void FillParameters(IEventParameters parameters) => parameters.Add("count", Count);
    }

    private sealed class FixedGlobals : IGlobalParameters
    {
        public void Append(IEventParameters eventParams) => eventParams.Add("level", 3);
    }

    /// <summary>
    /// Used both as a handler's sink for one event and directly as the target for global
    /// parameters.
    /// </summary>
    private sealed class RecordingParameters : IEventParameters
    {
        public List<string> Lines { get; } = [];

        public void Add(string name, int value) => Lines.Add($"{name}={value}");

        public void Add(string name, double value) => Lines.Add($"{name}={value}");

        public void Add(string name, bool value) => Lines.Add($"{name}={value}");

        public void Add(string name, string value) => Lines.Add($"{name}={value}");
    }

    private sealed class RecordingHandler(AnalyticsMask mask) : IAnalyticsEventHandler
    {
        public List<string> Received { get; } = [];
        public bool Fails { get; set; }
        public AnalyticsMask EventMask => mask;

        public void HandleEvent<T>(T ev)
            where T : IAnalyticsEvent
        {
            // Throws before anything is recorded, so a failed event leaves no line in Received.
            if (Fails)
                throw new InvalidOperationException("The back-end is down.");
            var parameters = new RecordingParameters();
            ev.FillParameters(parameters);
            Received.Add($"{ev.ID} {string.Join(' ', parameters.Lines)}");
        }
    }
}
