/*
 * Checks when an interstitial may be shown: the mode comes from a segment string, and the mode's
 * cooldown is measured from the last showing. Tests set the mode through SegmentationUpdated and
 * write LastShownTime into the status of the running game. LastShownInterstitialCondition takes no
 * arguments and reads both from that game, so they must be set before it is asked.
 */
using Korvel.Offers.Interstitials;
using Korvel.Offers.Triggers;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Offers.Interstitials;

public sealed class InterstitialControllerTests : CenterWorldTest
{
    private InterstitialController Interstitials => Game.GameInstanceController!.InterstitialController;

    [Theory]
    [InlineData("Interstitial/Hard", EInterstitialMode.Hard)]
    [InlineData("Interstitial/2", EInterstitialMode.Hard)]
    [InlineData("Interstitial/None", EInterstitialMode.None)]
    // Neither a number without a mode, nor another spelling, nor another prefix changes the mode.
    [InlineData("Interstitial/7", EInterstitialMode.Soft)]
    [InlineData("Interstitial/-1", EInterstitialMode.Soft)]
    [InlineData("Interstitial/hard", EInterstitialMode.Soft)]
    [InlineData("Interstitial/", EInterstitialMode.Soft)]
    [InlineData("Ads/Hard", EInterstitialMode.Soft)]
    public void A_segment_sets_only_a_mode_that_has_a_cooldown(string segment, EInterstitialMode expected)
    {
        // Starts from Soft, which no accepted row expects, so a segment that is ignored shows as
        // Soft and one that is taken shows as a change.
        Interstitials.SegmentationUpdated("Interstitial/Soft");

        Interstitials.SegmentationUpdated(segment);

        Assert.Equal(expected, Interstitials.CurrentMode);
        Assert.True(Interstitials.CooldownInSeconds > 0);
    }

    /// <summary>
    /// Soft's cooldown lies between 179 and 181 seconds; the rows stay a second off so the exact
    /// limit is not tested. None refuses even after 100,000 seconds.
    /// </summary>
    [Theory]
    [InlineData("Interstitial/Soft", 0, false)]
    [InlineData("Interstitial/Soft", 179, false)]
    [InlineData("Interstitial/Soft", 181, true)]
    [InlineData("Interstitial/None", 100_000, false)]
    public void The_cooldown_runs_from_the_last_showing_and_mode_None_never_passes(
        string segment,
        int secondsAgo,
        bool passes
    )
    {
        Interstitials.SegmentationUpdated(segment);
        Game.GameInstanceController!.Entity.GetOrAddComponent<InterstitialStatus>().LastShownTime = App.Time.AddSeconds(
            -secondsAgo
        );

        Assert.Equal(passes, new LastShownInterstitialCondition().IsTrue());
    }

    [Fact]
    public void A_failed_showing_also_starts_a_new_cooldown()
    {
        Interstitials.SegmentationUpdated("Interstitial/Hard");
        Game.GameInstanceController!.Entity.GetOrAddComponent<InterstitialStatus>().LastShownTime = App.Time.AddDays(
            -1
        );
        // A day is long enough in Hard mode, so the refusal after OnFail can come only from the
        // failure.
        Assert.True(new LastShownInterstitialCondition().IsTrue());

        Interstitials.OnFail();

        Assert.False(new LastShownInterstitialCondition().IsTrue());
    }

    [Fact]
    public void A_watched_or_failed_interstitial_ends_the_tutorial_wait_once_each()
    {
        // Counts the signals: one for the finish and one for the failure make 2, while the state
        // keeps the latest result.
        var ended = 0;
        using var sub = Interstitials.AdsWatched.Subscribe(_ => ended++);

        Interstitials.OnFinish();
        Assert.Equal(EInterstitialState.Watched, Interstitials.State.CurrentValue);
        Interstitials.OnFail();

        Assert.Equal((2, EInterstitialState.Rejected), (ended, Interstitials.State.CurrentValue));
    }
}
