/*
 * Plays chest and card openings in a driven game and compares a text snapshot of the card
 * collection, along with the gold, at each stage. The purchase tests start in BuyTheSupplyCrate,
 * which returns the collection as it stands once the crate has paid out; watching, skipping or
 * relaunching afterwards must leave that snapshot unchanged. Presentation and Phase read the
 * opening screen afresh on each use, so the waits can poll them while the screen changes. xUnit
 * builds a new instance for each test, so each one gets its own Player and disposes it.
 */
using System.Globalization;
using Korvel.Bases.Centers;
using Korvel.Combat.Missions;
using Korvel.Economy.Cards;
using Korvel.Offers.InApps;
using Korvel.Playtest.Driving;
using Korvel.Screens.Cards;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Economy;

/// <summary>
/// Chests and card rewards opened in the running game: watched to the end, skipped at each phase, or cut off by a
/// relaunch, the cards are the player's exactly once.
/// </summary>
public sealed class CaseOpeningPlayTests : IDisposable
{
    private readonly Player _player = NewPlayer();

    public void Dispose() => _player.Dispose();

    private static int Gold => Game.GoldController.GoldLeft;

    /// <summary>Every card's level and shards: what an opening may change once and never again.</summary>
    private static string Collection =>
        string.Join(
            " ",
            Game.CardsController.Cards.Select(card =>
                $"{card.ID}:{card.LevelData.Level.CurrentValue}/{card.LevelData.TotalShards.CurrentValue}"
            )
        );

    /// <summary>
    /// Null both when no opening screen is active and when the screen has no presentation yet.
    /// Phase is then null too, so a wait for a given phase keeps polling instead of throwing.
    /// </summary>
    private static OpenEffectDirector? Presentation =>
        Shown.GetActiveUiElement<CaseOpeningScreen>() is { ActivePresentation: { } shown } ? shown : null;

    private static OpeningPhase? Phase => Presentation?.Phase;

    private static bool Opening => Shown.IsShowing(UiElementType.CaseOpeningScreen);

    /// <summary>Opens the store's chests and taps the price of the supply crate, with just its gold in hand.</summary>
    private string BuyTheSupplyCrate()
    {
        _player.WaitForBase(inputFree: true);
        var before = Collection;
        _player.WaitUntil(
            () => ServicesRegistry.Get<InAppStore>() is { IsAvailable: true },
            "the store to take purchases"
        );
        var crate = Game.ChestMechanicController.Chests.First(chest => chest.ChestType == ChestType.Uncommon);
        var price = (int)crate.Price;
        // Adds only the difference: with a price of 300 and 100 in hand it adds 200. The wallet
        // then holds exactly the price, which is why the purchase must leave 0.
        Game.GoldController.AddGold(price - Gold, realMoney: false);
        _player.Tap("StoreButton");
        _player.Wait(1);
        // This notice is not certain to appear, so it is closed only when seen, before the tap on
        // the chests.
        if (_player.Sees("Officers and no-ads are yours for good"))
        {
            _player.Tap("Close");
            _player.Wait(0.5);
        }
        _player.Tap("Chests");
        _player.Wait(1);
        _player.Tap(price.ToString(CultureInfo.InvariantCulture));
        _player.WaitUntil(() => Phase == OpeningPhase.Opening, "the crate to start opening", maxSeconds: 5);
        Assert.Equal(0, Gold);
        // The crate's cards are in the collection, and saved, before the lid opens.
        Assert.NotEqual(before, Collection);
        return Collection;
    }

    private void WaitForPhase(OpeningPhase phase) =>
        _player.WaitUntil(() => Phase == phase, $"the opening's {phase} phase", maxSeconds: 10);

    /// <summary>Each card is looked at as it stands, then the player taps on.</summary>
    private void WatchToTheSummary()
    {
        // The "or" belongs to the pattern, so the limit of 12 holds in both phases. It keeps an
        // opening that never moves on from looping for ever; the wait for the summary then fails
        // instead.
        for (var cards = 0; cards < 12 && Phase is OpeningPhase.Opening or OpeningPhase.Folders; cards++)
        {
            // The wait also ends when the phase moves on, because no further card will stand once
            // the last one has gone.
            _player.WaitUntil(
                () => Phase is not (OpeningPhase.Opening or OpeningPhase.Folders) || _player.Sees("Tap to go on"),
                "a card to stand",
                maxSeconds: 10
            );
            // The phase is read again because it may have changed during the wait; the tap is
            // meant for a standing card only.
            if (Phase == OpeningPhase.Folders)
                _player.Tap("Continue");
            // Gives the tap time to act, so that the prompt of the card just left does not satisfy
            // the next wait.
            _player.Wait(0.2);
        }
        WaitForPhase(OpeningPhase.Summary);
    }

    [Fact]
    public void A_crate_bought_in_the_store_opens_card_by_card_and_its_cards_are_owned_once_also_after_a_relaunch()
    {
        var opened = BuyTheSupplyCrate();
        _player.Expect("Supply Crate");

        WaitForPhase(OpeningPhase.Folders);
        // Taken before any tap moves the reveal on, so that this same card can be looked for in
        // the summary by its ID.
        var first = Presentation!.foldersOpeningEffect!.CurrentCard!.Info;
        _player.WaitFor("Tap to go on");
        _player.Expect(first.Name);
        Assert.True(first.IsOwned);
        WatchToTheSummary();
        _player.Expect("You got");
        var summary = Presentation!.summaryCardsPanel!.Panels.Select(tile => tile.CardInfo.ID).ToList();
        Assert.Contains(first.ID, summary);
        _player.Tap("Continue");
        _player.WaitUntil(() => !Opening, "the opening to close", maxSeconds: 5);
        Assert.Equal(opened, Collection);

        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        Assert.False(Opening);
        // Gold still at 0 shows that the relaunch did not hand back the price either.
        Assert.Equal((opened, 0), (Collection, Gold));
    }

    [Theory]
    [InlineData(OpeningPhase.Opening)]
    [InlineData(OpeningPhase.Folders)]
    [InlineData(OpeningPhase.Closing)]
    public void Skipping_at_any_phase_goes_to_the_summary_and_grants_each_card_once(OpeningPhase phase)
    {
        var opened = BuyTheSupplyCrate();
        if (phase == OpeningPhase.Closing)
        {
            // The closing lasts under a second: the player skips the moment the last card goes.
            WaitForPhase(OpeningPhase.Folders);
            var reveal = Presentation!.foldersOpeningEffect!;
            // The loop stops with the last card still standing: at CardsLeft 0 there is nothing
            // behind it, and the click below is the one that sends it off.
            for (var cards = 0; cards < 12 && reveal.CardsLeft > 0; cards++)
            {
                _player.WaitFor("Tap to go on", maxSeconds: 10);
                _player.Tap("Continue");
                _player.Wait(0.2);
            }
            _player.WaitFor("Tap to go on", maxSeconds: 10);
            // Clicked directly and checked with no wait in between, so the closing phase must
            // begin within the click itself and cannot slip by unseen.
            Presentation!.continueButton!.Click();
            Assert.Equal(OpeningPhase.Closing, Phase);
        }
        else
            WaitForPhase(phase);

        _player.Tap("SkipOpening");
        _player.Wait(0.3);

        Assert.Equal(OpeningPhase.Summary, Phase);
        _player.Expect("You got");
        _player.Expect("SkipOpening", shown: false);
        _player.Wait(1.5);
        // Whatever the chest was doing behind the summary, nothing more was handed out.
        Assert.Equal((OpeningPhase.Summary, opened), (Phase, Collection));
        _player.Tap("CloseOpening");
        _player.WaitUntil(() => !Opening, "the opening to close", maxSeconds: 5);
        Assert.Equal(opened, Collection);
    }

    [Fact]
    public void A_relaunch_in_the_middle_of_an_opening_keeps_its_cards_and_gives_them_no_second_time()
    {
        var opened = BuyTheSupplyCrate();
        WaitForPhase(OpeningPhase.Folders);

        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        // Leaves time for an opening that wrongly resumed to show itself before the check that
        // none is there.
        _player.Wait(2);

        Assert.False(Opening);
        Assert.Equal((opened, 0), (Collection, Gold));
    }

    [Fact]
    public void Copies_of_a_card_at_its_top_level_show_and_pay_the_gold_they_turn_into()
    {
        _player.WaitForBase(inputFree: true);
        var card = Game.CardsController.Cards.First(c => c.Rarity == CardRarity.Common);
        // Adds just the missing levels: a card at level 1 of 10 gets 9. Further shards then have
        // no level to go to.
        Game.CardsController.AddLevels(card.ID, card.LevelData.MaxLevel - card.LevelData.Level.CurrentValue);
        // Asked once the card is at its top level and before the shards are granted, so the
        // expected sum does not come from the payout under test.
        var gold = Game.CardsController.GetExchangeShardsIntoGoldCourse(card.ID, 3);
        Assert.True(gold > 0);
        var before = Gold;

        Game.ChestMechanicController.AddShardsAndChests(true, [(card.CardId, 3)], []);
        _player.WaitFor("Tap to go on");

        _player.Expect(string.Format(CultureInfo.InvariantCulture, "x{0}", gold));
        _player.Expect("x3");
        // The gold is already paid while the card is still on show, and no shards remain. The same
        // sum is checked after closing, so a second payment at the end would fail.
        Assert.Equal((before + gold, 0), (Gold, card.LevelData.GetShards()));
        WatchToTheSummary();
        _player.Tap("Continue");
        _player.WaitUntil(() => !Opening, "the opening to close", maxSeconds: 5);
        Assert.Equal(before + gold, Gold);
    }

    [Fact]
    public void A_mission_s_card_reward_in_the_fort_opens_its_card_which_is_then_owned()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        App.GameCycleController.SwitchToCenter(CenterType.Center2);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center2, "the fort to load", 30);
        // The fort is another base, so readiness is awaited again before its mission map is read.
        _player.WaitForBase(withStaff: false, inputFree: true);
        var map = Current.MissionMapController!;
        var mission = map.GetMission(0, -1)!;
        // Guards the test's premise: if the mission's reward changes, the failure shows here and
        // not later in the opening.
        Assert.Equal(
            (MissionRewardType.Card, CardRarity.Uncommon),
            (mission.MissionReward.RewardType, mission.MissionReward.CardRarity)
        );
        var before = Collection;

        // Adding the whole goal as progress completes the mission without a fight, so the reward
        // can be claimed at once.
        mission.AddProgress(mission.Status.Goal);
        map.GetReward(mission);
        _player.WaitUntil(() => Phase == OpeningPhase.Opening, "the card's opening", maxSeconds: 5);
        WaitForPhase(OpeningPhase.Folders);
        var card = Presentation!.foldersOpeningEffect!.CurrentCard!.Info;
        _player.WaitFor("Tap to go on");
        _player.Expect(card.Name);
        WatchToTheSummary();
        _player.Tap("Continue");
        _player.WaitUntil(() => !Opening, "the opening to close", maxSeconds: 5);

        Assert.NotEqual(before, Collection);
        // The reward is checked by its rarity alone, so the card to look up is the one the opening
        // showed. A level of at least 1 means it is owned.
        Assert.True(Game.CardsController.GetCard(card.ID).LevelData.Level.CurrentValue >= 1);
        Assert.Equal(CardRarity.Uncommon, Game.CardsController.GetCard(card.ID).Rarity);
    }
}
