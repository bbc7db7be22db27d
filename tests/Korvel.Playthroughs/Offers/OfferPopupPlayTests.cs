/*
 * Checks when a live offer's popup may appear and what ends it: a purchase, a close, or the
 * offer's own limit on showings. The tests bring the starter pack on sale by moving time past the
 * first hour, by a relaunch or by skipping the clock. They then compare two separate things,
 * whether the popup is on screen and whether the offer is still in the active list. The last test
 * shows the debug advertisement directly and records what it reports.
 */
using Korvel.Offers.LiveOps;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Offers;

/// <summary>A live offer popping up in the real game, bought through the local purchase dialog or closed.</summary>
public sealed class OfferPopupPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// A missing UiManager counts as no popup, so this can be polled while the game is still
    /// starting.
    /// </summary>
    private static bool PopupShown => UiManager.Instance?.IsShowing(UiElementType.GenericOfferPopup) == true;

    private static List<string> OfferIds() =>
        [.. App.LiveOpsController!.LiveOpsOffersManager!.ActiveOffers.Select(offer => offer.OfferId)];

    private void WaitForBase() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "a running base",
            maxSeconds: 60
        );

    /// <summary>After an absence the welcome-back screen comes first; the offer waits until it is closed.</summary>
    private void Return(TimeSpan absence)
    {
        // The popup is asserted absent while Continue is on screen, and Continue is tapped last.
        // The popup may therefore come at any moment after this returns, and callers wait for it
        // themselves.
        _player.Relaunch(absence);
        WaitForBase();
        _player.WaitFor("Continue", maxSeconds: 10);
        _player.Wait(1);
        Assert.False(PopupShown);
        _player.Tap("Continue");
    }

    /// <summary>
    /// Buying must end the offer for good: the popup closes by itself, the id leaves the list, and
    /// a relaunch neither brings the offer back nor pays the 500 gold again.
    /// </summary>
    [Fact]
    public void The_starter_pack_pops_up_is_bought_once_and_is_not_offered_again()
    {
        WaitForBase();
        _player.Wait(3);
        // A new game has not reached its first hour, so there is nothing to pop up yet.
        Assert.False(PopupShown);

        Return(TimeSpan.FromMinutes(61));
        _player.WaitUntil(() => PopupShown, "the starter pack's popup", maxSeconds: 30);
        _player.Expect("Starter pack");
        _player.Expect("300%");
        var gold = Game.GoldController.GoldLeft;

        _player.Tap("$2.99");
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.WaitUntil(() => !PopupShown, "the popup closing as its offer ends", maxSeconds: 10);
        Assert.Equal(gold + 500, Game.GoldController.GoldLeft);
        Assert.DoesNotContain("starter_pack", OfferIds());

        _player.Relaunch(TimeSpan.FromMinutes(5));
        WaitForBase();
        // There is no event to wait for when nothing should happen, so five seconds are given for
        // a popup to appear wrongly.
        _player.Wait(5);
        Assert.False(PopupShown);
        Assert.DoesNotContain("starter_pack", OfferIds());
        Assert.Equal(gold + 500, Game.GoldController.GoldLeft);
    }

    /// <summary>
    /// Being on sale and popping up are separate: the id must stay in the list after both closings,
    /// although the popup itself stops coming after its second showing.
    /// </summary>
    [Fact]
    public void A_closed_popup_leaves_the_offer_on_sale_and_shows_again_only_as_often_as_the_offer_allows()
    {
        WaitForBase();
        Return(TimeSpan.FromMinutes(61));
        _player.WaitUntil(() => PopupShown, "the starter pack's popup", maxSeconds: 30);
        _player.Tap("Close");
        _player.WaitUntil(() => !PopupShown, "the popup closing", maxSeconds: 5);
        Assert.Contains("starter_pack", OfferIds());

        // The starter pack pops up twice at most: once more after a relaunch, then never.
        Return(TimeSpan.FromMinutes(1));
        _player.WaitUntil(() => PopupShown, "the second showing", maxSeconds: 30);
        // The first showing was closed by its button and this one by Back, so both ways out are
        // covered.
        _player.Back();
        _player.WaitUntil(() => !PopupShown, "the popup closing on Esc", maxSeconds: 5);

        _player.Relaunch(TimeSpan.FromMinutes(1));
        WaitForBase();
        _player.Wait(5);
        Assert.False(PopupShown);
        Assert.Contains("starter_pack", OfferIds());
    }

    [Fact]
    public void An_offer_that_comes_while_another_screen_is_open_pops_up_only_once_that_screen_is_closed()
    {
        WaitForBase();
        _player.Tap("StoreButton");
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.Store), "the store", maxSeconds: 5);
        _player.Wait(1);
        // The store's first opening warns what a new game keeps; the store stays open behind it.
        if (UiManager.Instance!.IsShowing(UiElementType.PopupScreen))
        {
            _player.Back();
            _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.PopupScreen), "the warning", 5);
        }

        // The first hour passes with the store open: the starter pack goes on sale, and waits.
        _player.Clock.Skip(TimeSpan.FromMinutes(61));
        // The offer has to be on sale before the popup is checked; otherwise its absence would
        // only mean that the offer had not come yet.
        _player.WaitUntil(() => OfferIds().Contains("starter_pack"), "the starter pack", maxSeconds: 30);
        _player.Wait(3);
        Assert.False(PopupShown);
        Assert.True(UiManager.Instance.IsShowing(UiElementType.Store));

        _player.Back();
        _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.Store), "the store closing", 5);
        _player.WaitUntil(() => PopupShown, "the starter pack's popup", maxSeconds: 10);
        _player.Expect("Starter pack");
    }

    /// <summary>
    /// Passed to the debug advertisement as its handler; it keeps the events in the order in which
    /// they arrive.
    /// </summary>
    private sealed class Recorder : Korvel.Analytics.Ads.IAdUnitEventsHandler
    {
        public readonly List<Korvel.Analytics.Ads.AdEventContext> events = [];

        public void OnAdEvent(Korvel.Analytics.Ads.AdEventContext context) => events.Add(context);
    }

    [Fact]
    public void The_test_advertisement_reports_a_finish_or_a_failure_to_its_handler_and_closes()
    {
        WaitForBase();
        var recorder = new Recorder();
        // One recorder serves both rounds, so the order of the buttons fixes the expected list:
        // Finish for the one watched, then Fail for the one skipped. A round that reported twice
        // or not at all would break the comparison.
        foreach (var button in new[] { "Watched to the end", "Skip" })
        {
            UiManager.Instance!.ShowUiElement(UiElementType.DebugAd, recorder, TransitionMode.OpenOrClose, force: true);
            _player.WaitFor(button, maxSeconds: 5);
            _player.Wait(0.5);
            _player.Tap(button);
            _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.DebugAd), "the closing", maxSeconds: 5);
        }
        Assert.Equal(
            [Korvel.Analytics.Ads.AdEventContext.Finish, Korvel.Analytics.Ads.AdEventContext.Fail],
            recorder.events
        );
    }
}
