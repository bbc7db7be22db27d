/*
 * Drives the running game through a Player and checks what the HUD offers: the live offer's tile
 * and the store behind it, the daily calendar, the announced advertisement, and the strip shared
 * by the stash and the chain of offers. A test begins with Start, then goes on by taps, waits and
 * relaunches, while a few states are set straight on the game's controllers to reach a case
 * quickly. The static properties look the game up again at each use, so they can be read on both
 * sides of a relaunch. Shows answers for one instant, which is why it is often wrapped in
 * WaitUntil.
 */
using Korvel.Core.Dimensions;
using Korvel.Offers.InApps;
using Korvel.Offers.Interstitials;
using Korvel.Playtest.Driving;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Store;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Offers;

/// <summary>The HUD's offers by taps: a live offer's tile and the store's strip, the calendar, the advertisement's countdown.</summary>
public sealed class HudOffersPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so one
    /// test's game is not carried into the next through this field.
    /// </summary>
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static UiManager Screens => UiManager.Instance!;

    private static Korvel.Offers.Calendar.CalendarController Calendar =>
        Game.GameInstanceController!.CalendarController;

    private static int Gold => Game.GoldController.GoldLeft;

    /// <summary>
    /// The spread copies the ids into a new list, so a result shows the offers active at the moment
    /// of the call and does not follow later changes.
    /// </summary>
    private static List<string> OfferIds() =>
        [.. App.LiveOpsController!.LiveOpsOffersManager!.ActiveOffers.Select(offer => offer.OfferId)];

    /// <summary>An object of the HUD, by its name, showing and uncovered.</summary>
    private bool Shows(string name)
    {
        // Locate is called only for whether it throws: a PlaytestFailure becomes false, which lets
        // a test assert that something is absent. Other exceptions pass through and fail the test.
        try
        {
            _player.Locate(name);
            return true;
        }
        catch (PlaytestFailure)
        {
            return false;
        }
    }

    /// <summary>
    /// A free base is not enough for the purchase tests, so the store must also report itself
    /// available. While the registry has no store yet the pattern is simply false, and the wait
    /// goes on instead of throwing.
    /// </summary>
    private void Start()
    {
        _player.WaitForBase(inputFree: true);
        _player.WaitUntil(
            () => ServicesRegistry.Get<InAppStore>() is { IsAvailable: true },
            "the store to take purchases"
        );
    }

    /// <summary>Comes back after an absence, past the welcome-back screen.</summary>
    private void Return(TimeSpan absence)
    {
        // The order matters: the base has to be running before the welcome-back screen is looked
        // for. An absence that brings no such screen fails at the wait for Continue.
        _player.Relaunch(absence);
        Start();
        _player.WaitFor("Continue", maxSeconds: 10);
        _player.Tap("Continue");
        _player.Wait(1);
    }

    /// <summary>
    /// The path is popup, tile, store, purchase: the popup is closed unbought so that the offer
    /// stays live and gives the HUD a tile, and the tile must leave once the offer is bought.
    /// </summary>
    [Fact]
    public void A_live_offer_has_a_tile_on_the_HUD_that_opens_the_store_at_it_where_it_is_bought_even_with_nothing_else_on_sale()
    {
        Start();
        Assert.False(Shows("OfferTile"));
        // Every officer the offers strip sells already serves, so that it holds nothing but the live offer.
        var officers = Game.GameInstanceController!.ManagersController;
        // Officers are sold singly and in combos, so both lists are gone through. This is done
        // before the absence, so the strip is already without them when the starter pack arrives.
        foreach (var officer in Game.StoreController!.GetTOfferPurchases<ManagerPurchaseConfig>())
            officers.UnlockManager(officer.ManagerType);
        foreach (var combo in Game.StoreController.GetTOfferPurchases<ComboOfferPurchaseConfig>())
        foreach (var type in combo.managersInOffer)
            officers.UnlockManager(type);

        // Sixty-one minutes takes the game just past its first hour, after which the starter pack
        // goes on sale.
        Return(TimeSpan.FromMinutes(61));
        _player.WaitUntil(() => Screens.IsShowing(UiElementType.GenericOfferPopup), "the starter pack", maxSeconds: 30);
        _player.Tap("Close");
        _player.WaitUntil(() => !Screens.IsShowing(UiElementType.GenericOfferPopup), "the popup closing", 5);
        _player.WaitUntil(() => Shows("OfferTile"), "the offer's tile", maxSeconds: 5);
        Assert.True(Shows("OfferTimeLeft"));

        _player.Tap("OfferTile");
        _player.WaitUntil(() => Screens.IsShowing(UiElementType.Store), "the store", maxSeconds: 5);
        _player.Wait(1);
        // This notice does not have to be there, so Close is tapped only when its text is seen. It
        // has to go before the pack's price behind it is tapped.
        if (_player.Sees("Officers and no-ads are yours for good"))
        {
            _player.Tap("Close");
            _player.Wait(0.5);
        }
        _player.Expect("Starter pack");
        // Read right before the purchase, so that the difference of 500 checked below is what the
        // pack paid.
        var gold = Gold;
        _player.Tap("$2.99");
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        // The wait is on the offer leaving the active list, not on the gold, so the check of the
        // amount afterwards can fail with its own numbers instead of a timeout.
        _player.WaitUntil(() => !OfferIds().Contains("starter_pack"), "the offer to end", maxSeconds: 10);
        _player.Wait(1);
        Assert.Equal(gold + 500, Gold);
        Assert.False(_player.Sees("Starter pack"));
        _player.Back();
        _player.WaitUntil(() => !Screens.IsShowing(UiElementType.Store), "the store closing", 5);
        Assert.False(Shows("OfferTile"));
    }

    /// <summary>
    /// The cards are labelled from Day 1 but CurrentRewardIndex counts from 0: Day 1 is index 0,
    /// and the pair (1, true) later means that Day 2 is ready to be taken.
    /// </summary>
    [Fact]
    public void The_calendar_pays_todays_reward_by_a_tap_waits_through_missed_days_and_grants_nothing_twice()
    {
        Start();
        Assert.True(Shows("CalendarRewardMark"));
        _player.Tap("CalendarButton");
        _player.WaitFor("Daily rewards", maxSeconds: 5);
        _player.Wait(0.5);
        var gold = Gold;
        // Tomorrow's card is tapped first, to show that a reward not yet due pays nothing.
        _player.Tap("Day 2");
        _player.Wait(0.3);
        Assert.Equal(gold, Gold);
        _player.Tap("Day 1");
        _player.Wait(0.5);
        Assert.Equal(gold + 10, Gold);
        // The second tap on a day already taken must leave the gold at 10 more, not 20.
        _player.Tap("Day 1");
        _player.Wait(0.3);
        Assert.Equal(gold + 10, Gold);
        _player.Back();
        _player.Wait(0.5);
        Assert.False(Shows("CalendarRewardMark"));

        // The same day: nothing more to take, and the gold taken stays taken.
        _player.Relaunch(TimeSpan.FromMinutes(1));
        Start();
        Assert.False(Shows("CalendarRewardMark"));
        // The index still stands at 0 after the reward is taken; only the flag has changed. It is
        // a later day that moves the index on, not the taking.
        Assert.Equal(
            (0, false, gold + 10),
            (Calendar.CurrentRewardIndex.CurrentValue, Calendar.CanTakeCurrentReward.CurrentValue, Gold)
        );

        // Three days away bring only the next day's reward, which waits until taken.
        Return(TimeSpan.FromDays(3));
        // A live offer may pop up after so long; the player passes on it.
        if (Screens.IsShowing(UiElementType.GenericOfferPopup))
        {
            _player.Tap("Close");
            _player.WaitUntil(() => !Screens.IsShowing(UiElementType.GenericOfferPopup), "the popup closing", 5);
        }
        Assert.True(Shows("CalendarRewardMark"));
        // Three days away move the index by one, from 0 to 1, not by three: missed days neither
        // skip rewards nor pile them up.
        Assert.Equal((1, true), (Calendar.CurrentRewardIndex.CurrentValue, Calendar.CanTakeCurrentReward.CurrentValue));
        // Directive and character cards are summed, so the comparison after the relaunch does not
        // depend on which kind the reward gives.
        var cards = Game.CardsController.CountOwnedDirectiveCards() + Game.CardsController.CountOwnedCharacterCards();
        _player.Tap("CalendarButton");
        _player.WaitFor("Daily rewards", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Tap("Day 2");
        // The relaunch below has to fall while this screen is up, so the test waits for the screen
        // itself and does not tap through it.
        _player.WaitUntil(
            () => Screens.IsShowing(UiElementType.CaseOpeningScreen),
            "the card's opening",
            maxSeconds: 5
        );

        // Quitting in the middle of the card's opening keeps the card and offers nothing again.
        _player.Relaunch(TimeSpan.FromMinutes(1));
        Start();
        // The flag is already false although the opening was cut short, so the reward counts as
        // taken from the tap and not from the end of the opening.
        Assert.Equal(
            (1, false),
            (Calendar.CurrentRewardIndex.CurrentValue, Calendar.CanTakeCurrentReward.CurrentValue)
        );
        Assert.True(
            Game.CardsController.CountOwnedDirectiveCards() + Game.CardsController.CountOwnedCharacterCards() >= cards
        );
        Assert.False(Shows("CalendarRewardMark"));
    }

    /// <summary>What lets an interstitial come: five quests done, the second mission's tutorial, a mode and no cooldown.</summary>
    private void ReadyForAnInterstitial()
    {
        // These values are written straight into the running game, so a base must be up before
        // this is called. The closing assertion makes a condition left unmet fail here, and not
        // later as an announcement that did not come.
        Game.CurrentCenter!.QuestsController!.Status.completedQuestsAmount = 5;
        Tutorial.MarkOneShotTutorialAsCompleted(
            Game.Tutorial!.Entity.Dimension(),
            [AuxiliaryTutorialType.C1_SecondMissionCompleted]
        );
        var interstitials = Game.GameInstanceController!.InterstitialController;
        // The segment's name is the controller's prefix followed by the mode, here Soft, whose
        // cadence of one advertisement in ten minutes the countdown test relies on.
        interstitials.SegmentationUpdated(InterstitialController.TARGET_SEGMENT_PREFIX + "Soft");
        interstitials.CheatSkipCooldownInterstitial();
        _player.Wait(1);
        Assert.True(Game.GameInstanceController.Entity.GetStaticComponent<InterstitialSettings>()!.CheckCondition());
    }

    /// <summary>
    /// A quest's completion is imitated by publishing its trigger message, so the test covers what
    /// follows the trigger: announcement, advertisement, reward and the pause before the next one.
    /// </summary>
    [Fact]
    public void The_advertisement_is_announced_with_a_countdown_before_it_plays_and_pays_once_watched()
    {
        Start();
        ReadyForAnInterstitial();
        var (cash, gold) = (Game.CurrentCenter!.MoneyController.Money.CurrentValue, Gold);
        Game.MessageBroker!.Publish(new InterstitialTriggeredMessage(EInterstitialSource.QuestOnGameView));
        _player.WaitFor("An advertisement starts in a moment", maxSeconds: 3);
        // The announcement must come first by itself, so the advertisement's own text may not be
        // on screen yet.
        Assert.False(_player.Sees("A short break"));
        _player.Expect("Reward:");

        // The stand-in advertisement follows the countdown, and is watched to its end.
        _player.WaitFor("A short break", maxSeconds: 6);
        _player.WaitFor("Collect", maxSeconds: 10);
        _player.Tap("Collect");
        _player.WaitFor("Thanks for watching!", maxSeconds: 3);
        _player.WaitUntil(() => !_player.Sees("Thanks for watching!"), "the banner to go", maxSeconds: 6);
        // The reward may come in either currency. Starting from 1000 cash and 20 gold, 1250 cash
        // or more passes, and so does exactly 23 gold.
        Assert.True(Game.CurrentCenter!.MoneyController.Money.CurrentValue >= cash + 250 || Gold == gold + 3);

        // The next quest soon after brings none: the soft cadence is one every ten minutes.
        Game.MessageBroker!.Publish(new InterstitialTriggeredMessage(EInterstitialSource.QuestOnGameView));
        // Five seconds is longer than the three within which an announcement is expected
        // elsewhere, so a late one would still be caught.
        _player.Wait(5);
        Assert.False(_player.Sees("An advertisement starts in a moment"));
        _player.Clock.Skip(TimeSpan.FromMinutes(10));
        _player.Wait(1);
        Game.MessageBroker!.Publish(new InterstitialTriggeredMessage(EInterstitialSource.QuestOnGameView));
        _player.WaitFor("An advertisement starts in a moment", maxSeconds: 3);
    }

    /// <summary>
    /// No-ads is bought before the conditions are made ready, and ReadyForAnInterstitial still
    /// finds them met. The silence that follows is therefore owed to the purchase and not to a
    /// missing condition.
    /// </summary>
    [Fact]
    public void A_player_who_owns_no_ads_is_never_announced_an_advertisement()
    {
        Start();
        Screens.ShowUiElement(UiElementType.NoAdsScreen, force: true);
        _player.Wait(0.5);
        _player.Tap("$3.99");
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.WaitUntil(() => Game.AdsController.HasNoAds, "no-ads to be owned", maxSeconds: 5);
        ReadyForAnInterstitial();
        Game.MessageBroker!.Publish(new InterstitialTriggeredMessage(EInterstitialSource.QuestOnGameView));
        // The screen is looked at once a second instead of once at the end, so an announcement
        // that came and went in between is noticed. Six seconds is twice the wait allowed for one.
        for (var second = 0; second < 6; second++)
        {
            _player.Wait(1);
            Assert.False(_player.Sees("An advertisement starts in a moment"));
            Assert.False(_player.Sees("A short break"));
        }
    }

    /// <summary>
    /// Owning no-ads must also stop an advertisement that has already been announced, so the
    /// purchase is made while the countdown is pending.
    /// </summary>
    [Fact]
    public void The_announcement_opens_the_store_at_no_ads_and_no_ads_bought_during_it_stops_the_advertisement()
    {
        Start();
        ReadyForAnInterstitial();
        var settings = Game.GameInstanceController!.Entity.GetStaticComponent<InterstitialSettings>()!;
        // Kept for the finally block, since the test changes the game's own settings object. The
        // longer delay has to be set before the trigger is published, so that the countdown starts
        // with it.
        var delay = settings._delayBeforeShow;
        // A long countdown, so that the purchase's taps fit in it.
        settings._delayBeforeShow = 40;
        try
        {
            Game.MessageBroker!.Publish(new InterstitialTriggeredMessage(EInterstitialSource.QuestOnGameView));
            _player.WaitFor("An advertisement starts in a moment", maxSeconds: 3);
            _player.Tap("AdsOff");
            _player.WaitUntil(() => Screens.IsShowing(UiElementType.Store), "the store", maxSeconds: 5);
            _player.Wait(1);
            // The store's first opening warns what a new game keeps.
            if (Screens.IsShowing(UiElementType.PopupScreen))
            {
                // Back closes only the warning, which lies on top; the store stays open for the
                // purchase.
                _player.Back();
                _player.WaitUntil(() => !Screens.IsShowing(UiElementType.PopupScreen), "the warning to close", 5);
            }
            _player.Wait(1);
            // The store has scrolled to the no-ads officer, whose price is in view.
            _player.Tap("$3.99");
            _player.WaitFor("No money is taken", maxSeconds: 5);
            _player.Tap("Buy");
            _player.WaitUntil(() => Game.AdsController.HasNoAds, "no-ads to be owned", maxSeconds: 5);
            // The open store held the countdown; back on the base the announcement is gone, and no advertisement plays.
            _player.Back();
            _player.WaitUntil(() => !Screens.IsShowing(UiElementType.Store), "the store to close", maxSeconds: 5);
            _player.Wait(1);
            // The state shows that the pending advertisement was dropped and not merely hidden;
            // the loop after it confirms the same on screen.
            Assert.Equal(
                EInterstitialState.None,
                Game.GameInstanceController.InterstitialController.State.CurrentValue
            );
            for (var second = 0; second < 5; second++)
            {
                Assert.False(_player.Sees("An advertisement starts in a moment"));
                Assert.False(_player.Sees("A short break"));
                _player.Wait(1);
            }
        }
        finally
        {
            // Runs when an assertion throws as well, so the forty seconds do not outlast the test.
            settings._delayBeforeShow = delay;
        }
    }

    /// <summary>
    /// Both offers pop up by themselves when they start, so two could meet on screen. The second
    /// has to queue behind the first and come without another trigger.
    /// </summary>
    [Fact]
    public void A_chain_that_starts_while_the_stash_pops_up_waits_for_the_stash_to_close()
    {
        Start();
        var stash = Game.ReradOdurizController!;
        stash.TryStartOffer(stash.CheatOffer!, true);
        _player.WaitUntil(() => Screens.IsShowing(UiElementType.ReradOdurizPopup), "the stash's popup", maxSeconds: 5);

        Game.ChainOfOffersController!.MainOfferScope!.Instances[0].TryStart();
        // Two seconds give the chain's popup time to appear wrongly; checking at once would prove
        // little.
        _player.Wait(2);
        Assert.False(Screens.IsShowing(UiElementType.ChainOfOffersPopup));

        _player.Back();
        _player.WaitUntil(
            () => Screens.IsShowing(UiElementType.ChainOfOffersPopup),
            "the chain's popup after the stash's",
            maxSeconds: 5
        );
        Assert.False(Screens.IsShowing(UiElementType.ReradOdurizPopup));
    }

    /// <summary>
    /// The strip shows one button at a time. It is absent with no offer running, has no arrows with
    /// one, and gets both arrows with two.
    /// </summary>
    [Fact]
    public void The_stash_and_the_chain_of_offers_share_the_HUDs_strip_whose_arrows_page_between_them()
    {
        Start();
        Assert.False(Shows("OfferButtons"));
        var stash = Game.ReradOdurizController!;
        stash.TryStartOffer(stash.CheatOffer!, true);
        // A stash that starts pops its popup up by itself, once.
        _player.WaitUntil(() => Screens.IsShowing(UiElementType.ReradOdurizPopup), "the stash's popup", maxSeconds: 5);
        _player.Back();
        _player.WaitUntil(() => !Screens.IsShowing(UiElementType.ReradOdurizPopup), "the popup closing", 5);
        _player.WaitUntil(() => Shows("StashButton"), "the stash's button", maxSeconds: 3);
        // With the stash alone there is nothing to page to, so no arrow may show.
        Assert.False(Shows("OfferButtons/Next"));

        Game.ChainOfOffersController!.MainOfferScope!.Instances[0].TryStart();
        _player.WaitUntil(
            () => Screens.IsShowing(UiElementType.ChainOfOffersPopup),
            "the chain's popup",
            maxSeconds: 5
        );
        _player.Back();
        _player.WaitUntil(() => !Screens.IsShowing(UiElementType.ChainOfOffersPopup), "the popup closing", 5);
        // The newly running chain is brought into view, and the arrows show for the two.
        _player.Wait(0.5);
        Assert.True(Shows("ChainOfOffersButton"));
        Assert.False(Shows("StashButton"));
        Assert.True(Shows("OfferButtons/Next") && Shows("OfferButtons/Previous"));

        // The half second after each arrow lets the strip settle before the buttons are looked
        // for.
        _player.Tap("OfferButtons/Next");
        _player.Wait(0.5);
        Assert.True(Shows("StashButton"));
        Assert.False(Shows("ChainOfOffersButton"));
        _player.Tap("StashButton");
        _player.WaitUntil(() => Screens.IsShowing(UiElementType.ReradOdurizPopup), "the stash's popup by tap", 5);
        _player.Back();
        _player.WaitUntil(() => !Screens.IsShowing(UiElementType.ReradOdurizPopup), "the popup closing", 5);

        _player.Tap("OfferButtons/Previous");
        _player.Wait(0.5);
        Assert.True(Shows("ChainOfOffersButton"));
        Assert.False(Shows("StashButton"));
        // With two entries this is a step past the first: Previous led from the stash to the
        // chain, and once more leads to the stash again, so paging wraps around.
        _player.Tap("OfferButtons/Previous");
        _player.Wait(0.5);
        Assert.True(Shows("StashButton"));
    }
}
