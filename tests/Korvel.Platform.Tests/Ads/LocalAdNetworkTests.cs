/*
 * Runs the local ad network through loading, showing and closing an ad, and compares the events it
 * raises with an expected order. The constructor writes the events of both formats into one list
 * of lines. The nested overlay shows nothing: it hands its callback to the test, which then
 * decides how the ad ended.
 */
using Korvel.Platform.Ads;

namespace Korvel.Platform.Tests.Ads;

public class LocalAdNetworkTests : EngineTest
{
    private readonly LocalAdNetwork _network = new();
    private readonly List<string> _heard = [];
    /// <summary>
    /// Stays null until the network opens the overlay, so null also proves that no ad was shown.
    /// </summary>
    private Action<AdOverlayOutcome>? _done;

    public LocalAdNetworkTests()
    {
        _network.Overlay = new Overlay(this);
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
        {
            var events = _network.Events(format);
            events.Loaded += id => _heard.Add($"loaded {id}");
            events.DisplayFailed += id => _heard.Add($"display failed {id}");
            events.Hidden += id => _heard.Add($"hidden {id}");
            events.RewardReceived += id => _heard.Add($"reward {id}");
            events.RevenuePaid += impression => _heard.Add($"paid {impression.Revenue}");
        }
    }

    [Theory]
    [InlineData(AdFormat.Rewarded, AdOverlayOutcome.Watched, "paid 0,reward r,hidden r")]
    [InlineData(AdFormat.Rewarded, AdOverlayOutcome.ClosedEarly, "paid 0,hidden r")]
    [InlineData(AdFormat.Interstitial, AdOverlayOutcome.Watched, "paid 0,hidden r")]
    public void A_full_watch_of_a_rewarded_unit_earns_before_it_is_hidden(
        AdFormat format,
        AdOverlayOutcome outcome,
        string expected
    )
    {
        _network.Load(format, "r");
        Step();
        Assert.True(_network.IsReady(format, "r"));
        // Drops the line about loading, so that only the events of the show are compared.
        _heard.Clear();

        _network.Show(format, "r");
        Assert.False(_network.IsReady(format, "r"));
        _done!(outcome);
        // A second report of the same ending must add no event, or a reward could be paid twice.
        _done(outcome);

        Assert.Equal(expected, string.Join(',', _heard));
    }

    [Fact]
    public void Showing_a_unit_that_is_not_loaded_fails_its_display()
    {
        _network.Show(AdFormat.Rewarded, "r");
        // Lets the network deliver the failure before the list is read.
        Step();

        Assert.Equal(["display failed r"], _heard);
        Assert.Null(_done);
    }

    private sealed class Overlay(LocalAdNetworkTests test) : IAdOverlay
    {
        public void Show(AdFormat format, float seconds, Action<AdOverlayOutcome> done) => test._done = done;
    }
}
