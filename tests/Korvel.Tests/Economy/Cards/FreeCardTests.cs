/*
 * Drives the free store card through its cycle of available, taken, cooling down and available
 * again at the next reset. Tests move time with Clock.Skip, which needs a following Step or
 * Advance before the card's state is read, then compare CardState, LastFreeCardTaken and the
 * computed reset time. The same cycle is also watched from outside: through the store button's
 * mark, the countdown label, the shard message and a save followed by a load.
 */
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Economy.Cards;

/// <summary>The clock starts at noon on 3 March 2026; the free card resets at 04:00.</summary>
public class FreeCardTests : CardsWorld
{
    private static readonly DateTime March3 = new(2026, 3, 3);

    [Fact]
    public void A_new_game_offers_the_free_card_at_once()
    {
        Assert.Equal(FreeStoreCardState.Available, FreeCard.CardState.CurrentValue);
        Assert.Null(FreeCard.NextFreeCardTimer);
    }

    [Theory]
    [InlineData(11.5)]
    [InlineData(12 + 0.1667)]
    public void A_card_taken_late_or_just_after_midnight_comes_back_at_four_the_next_morning(double hoursFromNoon)
    {
        // Noon plus 11.5 hours is 23:30 on 3 March, so the reset is due at 04:00 on the 4th. Noon
        // plus 12.1667 hours is about 00:10 on the 4th, and the reset is then due on the 5th, not
        // four hours later, because it is counted from the calendar day of taking.
        Clock.Skip(TimeSpan.FromHours(hoursFromNoon));
        Step();
        var takenOn = (March3 + TimeSpan.FromHours(12 + hoursFromNoon)).Date;

        FreeCard.OpenFreeCard();

        Assert.Equal(takenOn, FreeCard.LastFreeCardTaken);
        Assert.Equal(takenOn.AddDays(1).AddHours(4), FreeCard.CalculateResetTime());
        // Stops one minute short of the reset, so that the 61 seconds below cross it by one
        // second.
        Clock.Skip(FreeCard.CalculateResetTime() - App.Time - TimeSpan.FromMinutes(1));
        Step();
        Assert.Equal(FreeStoreCardState.Cooldown, FreeCard.CardState.CurrentValue);
        Advance(61);
        Assert.Equal(FreeStoreCardState.Available, FreeCard.CardState.CurrentValue);
    }

    [Fact]
    public void The_store_button_s_mark_is_lit_while_the_free_card_waits_and_only_while_the_button_is_on()
    {
        var button = new SceneObject("StoreButton").Spawn();
        var mark = button.AddChild(new SceneObject("Mark"));
        // The mark starts dark, so finding it lit proves that adding the indicator applied the
        // current state without waiting for a change.
        mark.SetActive(false);
        button.Add(new Korvel.Screens.Hud.FreeCardStoreButtonIndicator { _indicator = mark });
        Assert.True(mark.ActiveSelf);

        FreeCard.OpenFreeCard();
        Assert.False(mark.ActiveSelf);

        // The card becomes available while the button is off. The mark must stay dark then and
        // catch up when the button is switched on again.
        button.SetActive(false);
        Clock.Skip(FreeCard.CalculateResetTime() - App.Time);
        Advance(1);
        Assert.Equal(FreeStoreCardState.Available, FreeCard.CardState.CurrentValue);
        Assert.False(mark.ActiveSelf);
        button.SetActive(true);
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void The_free_card_is_on_cooldown_before_its_grant_saves_the_game()
    {
        // These starting values differ from the expected ones, so the test also fails if the
        // message never arrives.
        var stateAtGrant = FreeStoreCardState.None;
        var takenAtGrant = DateTime.MinValue;
        Game.MessageBroker!.Receive<CardShardsAddedMessage>()
            .Subscribe(_ =>
                (stateAtGrant, takenAtGrant) = (FreeCard.CardState.CurrentValue, FreeCard.LastFreeCardTaken)
            );

        FreeCard.OpenFreeCard();

        Assert.Equal((FreeStoreCardState.Cooldown, March3), (stateAtGrant, takenAtGrant));
        var granted = Assert.Single(Received<CardShardsAddedMessage>());
        Assert.NotEqual(Trophies.ID, granted.ID);
    }

    [Fact]
    public void A_reload_keeps_the_cooldown_and_a_reload_after_the_reset_offers_the_card()
    {
        FreeCard.OpenFreeCard();
        SaveAndLoad();
        Assert.Equal(FreeStoreCardState.Cooldown, FreeCard.CardState.CurrentValue);
        Assert.Equal(new DateTime(2026, 3, 4, 4, 0, 0), FreeCard.CalculateResetTime());

        // Sixteen hours after noon is exactly 04:00, so the reset moment itself already counts as
        // available.
        Clock.Skip(TimeSpan.FromHours(16));
        Step();
        SaveAndLoad();

        Assert.Equal(FreeStoreCardState.Available, FreeCard.CardState.CurrentValue);
        Assert.Null(FreeCard.NextFreeCardTimer);
    }

    [Fact]
    public void A_game_begun_before_the_reset_time_is_on_cooldown_after_a_load_until_the_reset()
    {
        // It is 02:00 on 4 March when this game begins. The new game offers the card, but loading
        // it puts the card on cooldown although none was taken, and two hours and one second later
        // it is 04:00:01.
        Clock.Skip(TimeSpan.FromHours(14));
        Step();
        StartGame(newGame: true);
        Assert.Equal(FreeStoreCardState.Available, FreeCard.CardState.CurrentValue);

        SaveAndLoad();

        Assert.Equal(FreeStoreCardState.Cooldown, FreeCard.CardState.CurrentValue);
        Advance(2 * 3600 + 1);
        Assert.Equal(FreeStoreCardState.Available, FreeCard.CardState.CurrentValue);
    }

    [Fact]
    public void Shards_granted_to_a_card_at_its_last_level_turn_into_gold_and_the_card_is_still_shown()
    {
        Trophies.AddLevels(2);

        FreeCard.OpenCardById(Trophies.ID, 3);

        // The three shards became 12 gold on top of the 100 held, and none stayed on the card.
        Assert.Equal((100 + 12, 0), (Gold.GoldLeft, Trophies.LevelData.GetShards()));
        Assert.Throws<InvalidOperationException>(() => FreeCard.OpenCardById(42, 1));
    }

    [Fact]
    public void The_countdown_runs_while_the_card_cools_down_and_keeps_its_last_text_after()
    {
        var view = RectTransform.NewObject("Free card").Spawn();
        var label = view.Add(new Label());
        view.Add(new FreeCardTimer { _timerText = label });
        label.Text = "Free";
        Step();
        Assert.Equal("Free", label.Text);

        FreeCard.OpenFreeCard();
        Step();
        var counting = label.Text;
        Clock.Skip(TimeSpan.FromHours(2));
        Advance(0.5);

        Assert.NotEqual("Free", counting);
        Assert.NotEqual(counting, label.Text);
        var last = label.Text;
        // Together with the two hours above this passes 04:00. The label keeps its last countdown
        // text and does not return to "Free".
        Clock.Skip(TimeSpan.FromHours(14));
        Advance(1);
        Assert.Equal(FreeStoreCardState.Available, FreeCard.CardState.CurrentValue);
        Assert.Equal(last, label.Text);
    }
}
