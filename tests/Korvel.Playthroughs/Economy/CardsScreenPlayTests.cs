/*
 * Plays the cards screen, the store and the cards tutorial as a player would, by taps on names and
 * texts. Own and SetGold prepare cards and gold through the controllers, taps do the step under
 * test, and the result is read from the controllers or from the screen's text. Helpers such as
 * OpenCards and TakeTheFreeCard start from the base's own buttons, so a screen opened earlier has
 * to be closed before they run. After a relaunch, guilds, slots and cards are fetched again.
 */
using Korvel.Agents.Stats;
using Korvel.Desktop.Windowing;
using Korvel.Economy.Cards;
using Korvel.Playtest.Driving;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Cards;
using Korvel.Screens.Finances;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Economy;

/// <summary>The cards screen by taps: a level bought, a directive and a character card put in and taken out, a slot bought.</summary>
public sealed class CardsScreenPlayTests : IDisposable
{
    /// <summary>
    /// Stays null until _player is first read. A test that wants its own window size must set it
    /// before that, or a game of the default size is launched first.
    /// </summary>
    private Player? _launched;

    /// <summary>The game, launched at its first use unless the test launches it at a size of its own.</summary>
    private Player _player => _launched ??= NewPlayer();

    /// <summary>
    /// Goes through the field, as the property would launch a game just to dispose of it.
    /// </summary>
    public void Dispose() => _launched?.Dispose();

    private static int Gold => Game.GoldController.GoldLeft;

    /// <summary>Gives the cards as a chest would, without its presentation.</summary>
    private static void Own(CardId id, int shards)
    {
        var card = Game.CardsController.GetCard(id);
        // The first shard is used up in owning the card at level 1; what is given beyond it stays
        // as shards towards the next level.
        Game.CardsController.AddShards(card.ID, shards);
        Game.CardsController.AddLevels(card.ID, 0);
    }

    private static void SetGold(int gold)
    {
        // Moves the balance by the difference, through the same spending and adding as the game:
        // from 39 to 45 it adds 6. When the gold is right already, nothing is called.
        if (Gold > gold)
            Game.GoldController.SpendGold(Gold - gold, Korvel.Economy.Gold.GoldSink.Unknown);
        else if (Gold < gold)
            Game.GoldController.AddGold(gold - Gold, realMoney: false, delayToUIUpdate: -1);
    }

    private void OpenCards(string tab)
    {
        // Needs the base's own buttons in reach. The tab is tapped even if it is the one already
        // open.
        _player.Tap("CardsButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.Collector), "the cards screen", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Tap(tab);
        _player.Wait(0.5);
    }

    private void CloseCards()
    {
        // Waits until the screen is gone, because the next step usually taps a button that lies
        // beneath it.
        _player.Back();
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.Collector), "the cards screen to close", maxSeconds: 5);
    }

    /// <summary>The hourly total the finances screen shows, as its player reads it.</summary>
    private int IncomeOnTheFinancesScreen()
    {
        _player.Tap("Finances");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.StatisticsScreen), "the finances screen", maxSeconds: 5);
        _player.Wait(0.5);
        // The cast and the null-forgiving mark hold because the wait above made sure that this
        // screen is showing.
        var screen = (FinancesScreen)Shown.GetActiveUiElement(UiElementType.StatisticsScreen)!;
        var shown = screen._statisticPanel.baseIncome._output!.Text;
        _player.Back();
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.StatisticsScreen), "the finances to close", 5);
        // The label is text such as "+1,234": the plus and the commas go, and 1234 is left. Any
        // other sign or a fraction would make the parse throw.
        return int.Parse(shown.TrimStart('+').Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Usable while the cards screen shows; without it there is no screen to read and the caller
    /// fails on null.
    /// </summary>
    private static CardsScreen Cards => (CardsScreen)Shown.GetActiveUiElement(UiElementType.Collector)!;

    [Fact]
    public void The_hud_button_opens_the_collection_and_a_card_is_levelled_there_with_its_shards_and_gold()
    {
        _player.WaitForBase(inputFree: true);
        // One shard to own the card and two for the step from level 1 to 2, so none is left
        // afterwards.
        Own(CardId.SecretPatrons, 1 + 2);
        // Far more than the 15 gold needed, so that at the second tap it is the shards that are
        // missing, not the gold.
        SetGold(100);

        _player.Tap("CardsButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.Collector), "the cards screen", maxSeconds: 5);
        _player.Wait(0.5);
        Assert.IsType<CardsCollectionPanel>(Cards.CurrentTab);
        _player.Shot("cards-collection");
        _player.Tap("Secret Patrons");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.CardInfoPopup), "the card's details", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Expect("More cash of income every hour.");
        _player.Tap("LevelUp");
        _player.Wait(0.5);

        // Uncommon, level 1 to 2: its two shards and 15 gold.
        var patrons = Game.CardsController.GetCard(CardId.SecretPatrons);
        Assert.Equal((2, 0, 85), (patrons.LevelData.Level.CurrentValue, patrons.LevelData.GetShards(), Gold));
        _player.Shot("cards-levelled");
        // With no shards left this tap must change nothing: the level stays 2 and the gold stays
        // 100 - 15 = 85.
        _player.Tap("LevelUp");
        _player.Wait(0.5);
        Assert.Equal((2, 85), (patrons.LevelData.Level.CurrentValue, Gold));

        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        // The card is fetched anew, as the old object would show its level even if nothing had
        // been saved.
        patrons = Game.CardsController.GetCard(CardId.SecretPatrons);
        Assert.Equal((2, 85), (patrons.LevelData.Level.CurrentValue, Gold));
    }

    [Fact]
    public void A_directive_card_in_a_slot_raises_the_income_on_the_finances_screen_and_a_second_slot_is_bought_with_gold()
    {
        _player.WaitForBase(inputFree: true);
        Own(CardId.SecretPatrons, 1);
        Own(CardId.ThriftyVolunteers, 1);
        // One gold short of the slot's price, for the refusal below.
        SetGold(39);
        // Read before a card is in a slot; the later readings are compared with this one,
        // including the last after the card is taken out.
        var income = IncomeOnTheFinancesScreen();

        OpenCards("Directives");
        // Rarest first: Secret Patrons (uncommon) before Thrifty Volunteers (common) is chosen, and goes into the one
        // free slot.
        Assert.Equal("Secret Patrons", Manipulator.SelectedCard.Name);
        _player.Tap("Put in a slot");
        _player.Wait(0.5);
        var slots = Current.ActiveCardsMechanic!;
        // Asked of the mechanic rather than the panel, to show that the tap reached the game's
        // state.
        Assert.True(slots.IsCardActive(Game.CardsController.GetCard(CardId.SecretPatrons).ID));
        _player.Shot("cards-directive-in-slot");

        // The second slot costs 40: with 39 the answer buys nothing.
        _player.Tap("LockedSlot");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.BuyCardSlotDialogueWindow), "the slot's question", 5);
        _player.Wait(0.5);
        _player.Tap("Buy");
        _player.Wait(0.5);
        // Neither half of the trade may happen alone: the slots stay at 1 and the gold at 39.
        Assert.Equal((1, 39), (slots.UnlockedDirectiveSlots.CurrentValue, Gold));
        SetGold(45);
        _player.Tap("LockedSlot");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.BuyCardSlotDialogueWindow), "the slot's question", 5);
        _player.Wait(0.5);
        _player.Tap("Buy");
        _player.Wait(0.5);
        // 45 - 40 = 5, and the second slot is open.
        Assert.Equal((2, 5), (slots.UnlockedDirectiveSlots.CurrentValue, Gold));
        // The finances button belongs to the base, so the cards screen has to go first.
        CloseCards();

        // Secret Patrons adds 20 cash an hour at level 1.
        Assert.Equal(income + 20, IncomeOnTheFinancesScreen());
        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        Assert.Equal(income + 20, IncomeOnTheFinancesScreen());
        // The bought slot is saved along with the card in it; losing it would cost the player 40
        // gold.
        Assert.Equal(2, Current.ActiveCardsMechanic!.UnlockedDirectiveSlots.CurrentValue);

        // The card in its slot is the one chosen when the tab opens.
        OpenCards("Directives");
        // No card is tapped first, so this relies on the active card being the chosen one.
        _player.Tap("Take out");
        _player.Wait(0.5);
        CloseCards();
        // Back to the first reading exactly, so the card's 20 leaves with it and nothing else has
        // changed the income.
        Assert.Equal(income, IncomeOnTheFinancesScreen());
    }

    [Fact]
    public void A_character_card_put_in_by_tap_brings_its_member_to_her_guild_with_her_bonus_at_once()
    {
        _player.WaitForBase(inputFree: true);
        Own(CardId.FirstEngineer, 1);
        // Both cards are owned, but just the engineers' guild has room, which gives one refusal
        // and one success on the same tab.
        Own(CardId.SergeantBlame, 1);
        var engineers = Current.StaffController.EngineersGuild!;
        var before = engineers.TotalStaffCount;

        // The sergeants' office holds one sergeant, who is there already: his card is refused with the reason.
        OpenCards("Characters");
        Assert.Equal("The First Engineer", Manipulator.SelectedCard.Name);
        _player.Tap("Sergeant Blame");
        _player.Wait(0.3);
        _player.Tap("Put in a slot");
        _player.WaitFor("The guild is full. Fire someone or raise its cap first.", maxSeconds: 5);
        // A tap anywhere closes it, on the message itself too.
        var message = UiQuery
            .VisibleLabels()
            .Find(label => label.PlainText == "The guild is full. Fire someone or raise its cap first.")!;
        // Tapped by position in the middle of the words, to show that the message itself doesn't
        // swallow the tap.
        _player.Tap(UiQuery.ScreenCenter(message.SceneObject));
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.PopupScreen), "the message to close", maxSeconds: 5);
        // The refusal must leave the slot empty as well, or the engineer's card would find it
        // taken.
        Assert.Empty(Current.ActiveCardsMechanic!.ActiveCharacterCardsIDs);

        _player.Tap("The First Engineer");
        _player.Wait(0.3);
        // The panel shows the guild's staff against its cap; the number before the slash has to
        // grow by one once she arrives.
        _player.Expect($"{before}/{engineers.Cap}");
        _player.Tap("Put in a slot");
        _player.WaitUntil(
            () => engineers.TotalStaffCount == before + 1,
            "the first engineer to arrive",
            maxSeconds: 10
        );
        // The count in the guild changes first; the panel gets half a second before its text is
        // read.
        _player.Wait(0.5);
        _player.Expect($"{before + 1}/{engineers.Cap}");
        _player.Expect("Take out");
        _player.Shot("cards-character-in-slot");
        // Level 1: her own 4 work and one level's worth of 1 more, from the moment she arrives.
        Assert.Equal(5, engineers.Staff.Single(engineer => engineer.IsSpecial).GetStat(Stat.Work));
        CloseCards();

        // Watched, she goes by the name on her card.
        Current.ObservingModeController.OnObservingRequestedFor(engineers.Staff.Single(member => member.IsSpecial));
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ObserveAgent), "the watch panel", maxSeconds: 5);
        _player.Wait(1);
        _player.Expect("The First Engineer");
        _player.Tap("Close");
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.ObserveAgent), "the watch panel to close", 5);

        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        // The guild read before the relaunch belongs to the old game, so it is fetched again
        // before counting.
        engineers = Current.StaffController.EngineersGuild!;
        Assert.Equal(before + 1, engineers.TotalStaffCount);
        Assert.Equal(5, engineers.Staff.Single(engineer => engineer.IsSpecial).GetStat(Stat.Work));
    }

    [Fact]
    public void The_free_card_taken_in_the_store_comes_back_after_its_cooldown_and_is_not_granted_twice()
    {
        _player.WaitForBase(inputFree: true);
        var free = Game.FreeStoreCard;
        // A new game starts with the card ready; the rest of the test counts on it.
        Assert.Equal(FreeStoreCardState.Available, free.CardState.CurrentValue);
        // The sum before the first card. It rises by one whether the card is new or just gains a
        // shard, so the test needn't know which card is drawn.
        var owned = CardProgress;

        TakeTheFreeCard();
        Assert.Equal(FreeStoreCardState.Cooldown, Game.FreeStoreCard.CardState.CurrentValue);
        Assert.Equal(owned + 1, CardProgress);
        // The mark must go along with the card, or it would point to a store that has nothing
        // free.
        _player.Expect("FreeCardMark", shown: false);

        // A relaunch the same day offers nothing new.
        _player.Relaunch(TimeSpan.FromMinutes(5));
        _player.WaitForBase(inputFree: true);
        // An offer may cover the base after a relaunch, and has to be out of the way.
        _player.CloseOffer();
        Assert.Equal(
            (FreeStoreCardState.Cooldown, owned + 1),
            (Game.FreeStoreCard.CardState.CurrentValue, CardProgress)
        );

        // Past four in the morning of the next day, the store has the next one.
        var wait = Game.FreeStoreCard.CalculateResetTime() - App.Time + TimeSpan.FromMinutes(1);
        // The span is worked out from the game's own reset time and clock, plus a minute to be
        // past it: with the reset 8 hours off, the game sleeps 8 hours and 1 minute.
        _player.Minimise(wait);
        // A long absence brings up the welcome window, which must be closed before the store can
        // be tapped.
        _player.WaitUntil(() => _player.Sees("Welcome back to Camp Harrow"), "the welcome back", maxSeconds: 60);
        _player.Wait(1);
        _player.Tap("Continue");
        _player.WaitUntil(() => !_player.Sees("Welcome back to Camp Harrow"), "the welcome back to close", 5);
        _player.CloseOffer();
        _player.WaitUntil(
            () => Game.FreeStoreCard.CardState.CurrentValue == FreeStoreCardState.Available,
            "the next free card",
            maxSeconds: 5
        );
        TakeTheFreeCard();
        // Two cards taken, two steps up: neither the relaunch nor the long sleep has granted one
        // by itself.
        Assert.Equal(owned + 2, CardProgress);
    }

    /// <summary>
    /// A wide, a squarer and an upright window, since the tutorial's words must leave the screen's
    /// parts in sight in different layouts.
    /// </summary>
    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("540x960")]
    public void The_first_directive_card_is_followed_by_the_cards_tutorial_which_leads_to_the_directives_tab(
        string size
    )
    {
        // Set before _player is read for the first time, so that this is the one game launched.
        _launched = NewPlayer(size: WindowSize.Parse(size));
        // Unlike the other tests, this one asks for the tutorials, which it is about.
        _player.WaitForBase(inputFree: true, withTutorials: true);
        var patrons = Game.CardsController.GetCard(CardId.SecretPatrons);

        // One shard of one card and no chests, granted through the call that also shows the
        // opening.
        Game.ChestMechanicController.AddShardsAndChests(true, [(patrons.CardId, 1)], []);
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.CaseOpeningScreen), "the card's opening", maxSeconds: 5);
        _player.Wait(1);
        _player.Tap("SkipOpening");
        _player.Wait(1);
        _player.Tap("Continue");
        _player.Read("A directive card!");
        // While a tutorial waits for a press, input is restricted to the control it points at;
        // tapping before that would miss the step.
        _player.WaitUntil(() => App.InputController.IsRestricted, "the press to be waited for", 5);
        _player.Shot("cards-tutorial-button");
        _player.Tap("CardsButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.Collector), "the cards screen", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Tap("Directives");
        _player.Shot("cards-tutorial-slot");
        _player.WaitFor("Pick your card, then tap", maxSeconds: 10);
        _player.Wait(0.5);
        // The words leave the screen's header and tabs in sight, and the slots and the chosen card with the button
        // they speak of.
        TutorialMessages.AssertSpeaksClearOf(UiElementType.Collector, "Header", "Tabs", "Slots", "Manipulator");
        _player.Read("Pick your card, then tap");

        // The card is pointed at, then the slot button, and the tutorial ends once the card is in a slot.
        _player.WaitUntil(() => App.InputController.IsRestricted, "the tap on the card to be waited for", 5);
        Assert.IsType<ActiveCardsPickingPanel>(Cards.CurrentTab);
        // Taps whatever the tutorial lets through, so the test doesn't name the card and would
        // notice a wrong one at the last check.
        _player.Tap(UiQuery.ScreenCenter(Allowed()));
        _player.Wait(0.5);
        // Choosing the card isn't enough; the tutorial must stay open until the card is in a slot.
        Assert.False(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.NextGenCards));
        // The object is named Activate, while the tap below finds it by its words.
        _player.WaitUntil(() => Allowed().Name == "Activate", "the slot button to be pointed at", 5);
        _player.Tap("Put in a slot");
        _player.WaitUntil(
            () => TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.NextGenCards),
            "the cards tutorial to be done",
            10
        );
        // Input has to be free again, or the player would be left with a single control that
        // answers.
        Assert.False(App.InputController.IsRestricted);
        Assert.True(Current.ActiveCardsMechanic!.IsCardActive(patrons.ID));
    }

    /// <summary>The one control a tutorial lets through restricted input.</summary>
    private static SceneObject Allowed() =>
        App.InputController.restrictedModule?.Allowed is [var allowed, ..]
            ? allowed
            : throw new PlaytestFailure("Nothing is let through.");

    /// <summary>Levels and shards of every card: one more for each card granted.</summary>
    private static int CardProgress =>
        Game.CardsController.Cards.Sum(card =>
            card.LevelData.TotalShards.CurrentValue + card.LevelData.Level.CurrentValue
        );

    /// <summary>
    /// Starts at the base and returns there, so it can be called twice in one test. Both calls go
    /// through the card's opening, skipped and then closed.
    /// </summary>
    private void TakeTheFreeCard()
    {
        _player.Tap("StoreButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.Store), "the store", maxSeconds: 5);
        _player.Wait(1);
        // The store's first opening warns what a new game keeps.
        if (Shown.IsShowing(UiElementType.PopupScreen))
        {
            // Back closes the warning and leaves the store open. On a later visit the warning may
            // be missing, so it is checked for rather than expected.
            _player.Back();
            _player.WaitUntil(() => !Shown.IsShowing(UiElementType.PopupScreen), "the warning to close", 5);
        }
        _player.Tap("Chests");
        _player.Wait(1);
        _player.Shot("store-free-card");
        _player.Tap("Free");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.CaseOpeningScreen), "the card's opening", maxSeconds: 5);
        _player.Wait(1);
        _player.Tap("SkipOpening");
        _player.Wait(1);
        _player.Tap("Continue");
        // The opening has to be gone before Back, which is then meant for the store.
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.CaseOpeningScreen), "the opening to close", 5);
        _player.Back();
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.Store), "the store to close", maxSeconds: 5);
    }

    /// <summary>
    /// Reads the third panel of the card picker, so a picking tab such as Directives or Characters
    /// must be open; otherwise there is no picker to ask.
    /// </summary>
    private static CardManipulatorPanel Manipulator => (CardManipulatorPanel)Cards._cardsPicking!._cardsPanels[2];
}
