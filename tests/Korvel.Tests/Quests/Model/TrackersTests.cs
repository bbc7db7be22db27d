/*
 * Checks quest progress in a world where the constructor creates the centers and visits Center1,
 * so that Game.CurrentCenter can be used. A tracker is built by hand with its target in _amount,
 * then taken through OnCreated and OnActivated before the events that should count. Money changes
 * go through the center's own controller, and fights and rank-ups through the message broker.
 * Progress or quest state is read straight after each event, without running a frame.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Quests.Trackers;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Quests.Model;

public class TrackersTests : CenterWorldTest
{
    public TrackersTests()
    {
        CreateCenters();
        Visit(CenterType.Center1);
    }

    [Fact]
    public void Earned_cash_counts_from_the_start_spending_undoes_nothing_and_the_count_stops_at_its_target()
    {
        var money = Game.CurrentCenter!.MoneyController;
        Assert.True(money.TrySpendMoney(money.Money.CurrentValue));
        // Earned before the tracker starts, so this 50 must not show up in the readings.
        money.AddMoney(50);
        var tracker = new EarnMoneyProgressTracker { _amount = 100 };
        tracker.OnCreated();
        tracker.OnActivated();

        var reads = new List<float>();
        money.AddMoney(70);
        reads.Add(tracker.Progress.CurrentValue.Current);
        Assert.True(money.TrySpendMoney(30));
        reads.Add(tracker.Progress.CurrentValue.Current);
        money.AddMoney(110);
        reads.Add(tracker.Progress.CurrentValue.Current);
        // 70 is earned, spending 30 leaves the count at 70, and 110 more would make 180 but stops
        // at the target of 100.
        Assert.Equal([70f, 70f, 100f], reads);
        Assert.True(tracker.Progress.CurrentValue.IsCompleted);
    }

    [Fact]
    public void Only_won_fights_count_and_nothing_counts_once_the_tracker_is_stopped()
    {
        var tracker = new WinInCombatsProgressTracker { _amount = 3 };
        tracker.OnCreated();
        tracker.OnActivated();
        Publish(CombatResult.EnemiesWon);
        Publish(CombatResult.AlliesWon);
        Publish(CombatResult.Undefined);
        Assert.Equal(1, tracker.Progress.CurrentValue.Current);

        tracker.OnDeactivated();
        Publish(CombatResult.AlliesWon);
        Assert.Equal(1, tracker.Progress.CurrentValue.Current);
    }

    [Fact]
    public void A_quest_authored_without_an_objective_asks_for_one_recruit_raised_to_the_first_rank()
    {
        var quest = new Korvel.Quests.Model.Quest { Name = "plain" };
        quest.OnCreated();
        Assert.Equal(Korvel.Quests.Model.QuestState.InProgress, quest.State.CurrentValue);
        // These rank-ups name no recruit, so no reward can be queued on one.
        Game.CurrentCenter!.RewardedActionsController.Deactivate();

        // A rank-up to 2 leaves the quest waiting; the one to 1 completes its objective.
        Game.MessageBroker!.Publish(new RecruitRankedUpMessage(2, null!));
        Assert.Equal(Korvel.Quests.Model.QuestState.InProgress, quest.State.CurrentValue);
        Game.MessageBroker!.Publish(new RecruitRankedUpMessage(1, null!));
        Assert.Equal(Korvel.Quests.Model.QuestState.RewardAvailable, quest.State.CurrentValue);
        quest.Purge();
    }

    private static void Publish(CombatResult result) =>
        Game.MessageBroker!.Publish(
            new CombatFinishedMessage(result, new Korvel.Combat.Casualties.CombatCasualtiesReport(0, [], [], []))
        );
}
