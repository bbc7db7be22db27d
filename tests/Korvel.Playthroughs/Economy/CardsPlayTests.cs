/*
 * Plays the first base of a new game and checks what cards do to quests, income and staff. Apart
 * from the quest's reward, cards are granted and put in slots straight through the controllers, so
 * these tests don't depend on the cards screen. The usual path is to wait for the base, note a
 * value, activate a card, wait for its effect and compare. Three of the tests then relaunch and
 * compare again, reading the quests, slots and guilds anew from Current, as those read earlier
 * belong to the game before the relaunch.
 */
using Korvel.Economy.Cards;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Economy;

/// <summary>The cards in the running first base: a quest's card, a card in a slot, and what a reload keeps.</summary>
public sealed class CardsPlayTests : IDisposable
{
    private readonly Player _player = NewPlayer();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Summed over the whole rarity, so a test needn't know which card was drawn, and a second card
    /// paid by mistake would show as well.
    /// </summary>
    private static int Shards(CardRarity rarity) =>
        Game.CardsController.GetCardsOfRarity(rarity).Sum(card => card.LevelData.GetShards());

    private static int Levels(CardRarity rarity) =>
        Game.CardsController.GetCardsOfRarity(rarity).Sum(card => card.LevelData.Level.CurrentValue);

    [Fact]
    public void The_watch_quest_pays_a_common_card_once_and_a_reload_keeps_it()
    {
        _player.WaitForBase(inputFree: true);
        var quest = _player.UpToTheWatchQuest();
        var observing = Current.ObservingModeController;
        Assert.Equal("Common card", quest.Reward.Description);
        // Watching is asked for through the controller rather than by a tap, so the recruit's
        // place on the screen doesn't matter.
        observing.OnObservingRequestedFor(observing.Recruits[0].Agent);
        _player.WaitUntil(
            () => quest.State.CurrentValue == QuestState.RewardAvailable,
            "the recruit to be watched",
            10
        );
        observing.SetObservableMode();
        _player.Wait(1);
        _player.Shot("card-quest-reward");
        _player.Tap("QuestsButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.QuestsScreen), "the quests screen", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Shot("card-quest-screen");
        _player.Back();
        _player.Wait(1);

        _player.Tap("QuestReward");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.CaseOpeningScreen), "the card's opening", maxSeconds: 5);
        _player.Wait(2.5);
        _player.Shot("card-quest-opening");
        // Turned face up, the card is owned at its first level; the shard went into it.
        Assert.Equal((1, 0), (Levels(CardRarity.Common), Shards(CardRarity.Common)));
        _player.TapThroughTheOpening();

        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        // The same sums after the reload show that the reward was neither lost nor paid a second
        // time.
        Assert.Equal((1, 0), (Levels(CardRarity.Common), Shards(CardRarity.Common)));
        // The quest is looked up again by name, since the earlier object would still show its
        // state from before the relaunch.
        var reloaded = Current.QuestsController!.Quests!.Single(q => q.Name == "c1_watch_recruit");
        Assert.Equal(QuestState.RewardTaken, reloaded.State.CurrentValue);
    }

    [Fact]
    public void A_directive_card_in_a_slot_raises_the_income_and_keeps_it_after_a_reload()
    {
        _player.WaitForBase(inputFree: true);
        // Taken before the card is active; both later checks measure against this number, the
        // second one across the relaunch.
        var income = Current.IncomeController.TotalIncomePerHour.CurrentValue;
        var patrons = Game.CardsController.GetCard(CardId.SecretPatrons);
        Game.CardsController.AddShards(patrons.ID, 1);
        // Adding zero levels after the first shard makes the card owned at level 1, the level that
        // the 20 cash below rests on.
        Game.CardsController.AddLevels(patrons.ID, 0);
        var slots = Current.ActiveCardsMechanic!;
        Assert.True(slots.IsActive);

        slots.ActivateCard(patrons.ID);
        _player.Wait(1);

        // Secret Patrons adds 20 cash an hour at level 1.
        Assert.InRange(Current.IncomeController.TotalIncomePerHour.CurrentValue - income, 19.5f, 20.5f);
        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        Assert.True(Current.ActiveCardsMechanic!.IsCardActive(patrons.ID));
        // A bonus lost in the reload would give a difference near 0, and one applied twice a
        // difference near 40; both fall outside the range.
        Assert.InRange(Current.IncomeController.TotalIncomePerHour.CurrentValue - income, 19.5f, 20.5f);
        // Cards granted by the controller must not use up the store's free card.
        Assert.Equal(FreeStoreCardState.Available, Game.FreeStoreCard.CardState.CurrentValue);
    }

    [Fact]
    public void A_sergeant_s_card_brings_him_to_the_office_with_his_bonus_and_a_reload_keeps_him()
    {
        _player.WaitForBase(inputFree: true);
        var blame = (CharacterCard)Game.CardsController.GetCard(CardId.SergeantBlame);
        Game.CardsController.AddShards(blame.ID, 1);
        Game.CardsController.AddLevels(blame.ID, 0);
        // The call with zero brought him to level 1, so two more make the level 3 that the
        // perception below is worked out from.
        Game.CardsController.AddLevels(blame.ID, 2);
        var sergeants = Current.StaffController.SergeantsGuild!;
        var before = sergeants.TotalStaffCount;

        Current.ActiveCardsMechanic!.ActivateCard(blame.ID);
        // He doesn't join in the same step as the activation, so the count is polled for up to ten
        // seconds.
        _player.WaitUntil(() => sergeants.TotalStaffCount == before + 1, "Sergeant Blame to arrive", maxSeconds: 10);
        _player.Wait(2);

        // Single also fails if the card brought two special sergeants.
        var member = sergeants.Staff.Single(sergeant => sergeant.IsSpecial);
        Assert.Equal(blame.ID, member.CardId);
        // Level 3: his own 30 perception and 3 levels' worth of 2 more.
        Assert.Equal(30 + 3 * 2, member.GetStat(Korvel.Agents.Stats.Stat.Perception));
        App.CameraController.Camera.OrthographicSize = 18;
        App.CameraController.FocusOn(member.SceneObject!.Transform.Position);
        _player.Wait(1);
        _player.Shot("sergeant-blame");

        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        var reloaded = Current.StaffController.SergeantsGuild!.Staff.Single(sergeant => sergeant.IsSpecial);
        // 30 + 3 * 2 = 36 again: the bonus must be there after loading, and once, not added on top
        // of a saved 36.
        Assert.Equal(30 + 3 * 2, reloaded.GetStat(Korvel.Agents.Stats.Stat.Perception));
        // Still one more than before the card, so loading him and having his card active don't
        // produce two of him.
        Assert.Equal(before + 1, Current.StaffController.SergeantsGuild.TotalStaffCount);
    }

    [Fact]
    public void The_first_engineer_joins_the_shelter_and_leaves_it_with_her_card()
    {
        _player.WaitForBase(inputFree: true);
        // The same steps as in the other tests: one shard, then zero levels, for a card at level
        // 1.
        var first = Game.CardsController.GetCard(CardId.FirstEngineer);
        Game.CardsController.AddShards(first.ID, 1);
        Game.CardsController.AddLevels(first.ID, 0);
        var engineers = Current.StaffController.EngineersGuild!;
        var slots = Current.ActiveCardsMechanic!;

        slots.ActivateCard(first.ID);
        _player.WaitUntil(() => engineers.Staff.Any(e => e.IsSpecial), "the first engineer to arrive", maxSeconds: 10);
        // Level 1: her own 4 work and one level's worth of 1 more.
        Assert.Equal(5, engineers.Staff.Single(e => e.IsSpecial).GetStat(Korvel.Agents.Stats.Stat.Work));

        // Taking the card out must undo both halves of its effect: her place in the guild and the
        // card's own active state.
        slots.DeactivateCard(first.ID);
        _player.Wait(1);
        Assert.DoesNotContain(engineers.Staff, e => e.IsSpecial);
        Assert.False(slots.IsCardActive(first.ID));
    }
}
