/*
 * Sends one recruit to a weapon locker and checks how the arming time, the power bonus and the end
 * of a fight work together when the locker is upgraded in between.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.Attacks;
using Korvel.Combat.Casualties;
using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases.Food;

public sealed class ArsenalLockerTests : FoodWorld
{
    [Fact]
    public void A_recruit_is_armed_at_the_locker_in_a_second_and_wears_its_bonus_until_the_fight_ends_whatever_the_tier_then()
    {
        var locker = LoadArsenalLocker();
        var recruit = SpawnRecruit();
        // Its Work of 10 outweighs the tier's 8 seconds, so the least time holds.
        Assert.Equal(10, recruit.Stats!.Work.Value.Total);
        var run = SequenceSSM.CreateAndRun(locker.Interact(recruit, 0, 0));
        var spot = locker.interactionInfo.approach!.Position;
        StepUntil(() => Vector3.Distance(recruit.NavigationPosition, spot) < 0.5f, maxSeconds: 20);
        // The wait above ends up to 0.5 short of the spot, so 1.3 seconds cover the last stretch
        // and the second of arming.
        Advance(1.3);

        Assert.True(run.IsCompleted);
        Assert.True(recruit.FighterController!.IsArmed);
        // Read before the upgrade. Tier 1 gives 3 and tier 2 would give 6, so subtracting
        // LockerPower below proves that the bonus taken off is the one that was put on.
        var armed = recruit.GetStat(Stat.Power);
        Assert.True(Finish(locker.Upgrade(force: true)));

        Game.MessageBroker!.Publish(
            new CombatFinishedMessage(CombatResult.AlliesWon, new CombatCasualtiesReport(0, [], [], []))
        );

        Assert.Equal(armed - LockerPower, recruit.GetStat(Stat.Power), 0.01);
        Assert.True(recruit.FighterController.IsArmed);
        Assert.Empty(locker.InteractionAgents);
    }
}
