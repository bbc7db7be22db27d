/*
 * Checks what puts pending rewards on an agent: sign-up calls on the center's rewards controller,
 * rank-up messages and enemy-death messages. The controller queues them only between Activate and
 * Deactivate, and each agent carries its own list, which the tests read through Pending. One test
 * covers a recruit whose sign-up waits for activation, and another measures that repeated kills
 * allocate nothing.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Economy.Rewards;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Tests.Combat;

namespace Korvel.Tests.Economy;

public sealed class RewardQueueTests : CombatWorld
{
    private static RewardedActionsController Rewards => Game.CurrentCenter!.RewardedActionsController;

    private static RewardedActionData SignUp => new(50, RewardActionType.RecruitSignedUp, 0);

    /// <summary>
    /// Copies the list into a new array, a snapshot that later queuing does not change.
    /// </summary>
    private static RewardedActionData[] Pending(BaseAgentController agent) =>
        [.. agent.AgentActionRewardStatus.Rewards];

    [Fact]
    public void While_active_a_sign_up_each_new_rank_and_each_killed_enemy_queue_their_reward_once()
    {
        var recruit = SpawnDefender();
        // Events that arrive before activation are dropped, not stored. They do not use up the
        // reward either: rank 1 is sent again below and still pays.
        Game.MessageBroker!.Publish(new RecruitRankedUpMessage(1, recruit));
        Rewards.OnRecruitSignedUp(recruit);
        Assert.Empty(Pending(recruit));

        Rewards.Activate();
        // Half as much again on rank-ups makes 120 into 180, while the sign-up stays at 50 and a
        // kill at 15.
        ServicesRegistry.Get<IActiveEffectsController>()!.AddEffect(new RecruitLeveledUpRewardIncreasePercent(50));
        Rewards.OnRecruitSignedUp(recruit);
        Game.MessageBroker.Publish(new RecruitRankedUpMessage(1, recruit));
        Game.MessageBroker.Publish(new RecruitRankedUpMessage(1, recruit));
        Game.MessageBroker.Publish(new RecruitRankedUpMessage(2, recruit));
        var fight = StartFight();
        foreach (var enemy in fight.AllEnemies)
            enemy.DefenceStats!.Kill();
        Advance(0.5);

        Assert.Equal(
            [SignUp, new(180, RewardActionType.RecruitRankUp, 1), new(180, RewardActionType.RecruitRankUp, 2)],
            Pending(recruit)
        );
        // Assert.All passes on an empty collection, so the fight must be shown to have enemies
        // first.
        Assert.NotEmpty(fight.AllEnemies);
        Assert.All(fight.AllEnemies, enemy =>
            Assert.Equal([new RewardedActionData(15, RewardActionType.EnemyKill, -1)], Pending(enemy))
        );

        Rewards.Deactivate();
        // Rank 3 is new to this recruit, so only the deactivation can keep the count at 3. Rewards
        // already queued stay.
        Game.MessageBroker.Publish(new RecruitRankedUpMessage(3, recruit));
        Assert.Equal(3, Pending(recruit).Length);
    }

    [Fact]
    public void A_recruit_generated_while_the_rewards_are_off_gets_its_sign_up_once_they_are_on_and_none_if_they_stop_first()
    {
        var early = SpawnDefender();
        var waiting = Rewards.OnRecruitOfflineGenerated(early);
        Advance(1);
        Assert.Empty(Pending(early));

        Rewards.Activate();
        Advance(0.1);
        Assert.True(waiting.IsCompletedSuccessfully);
        Assert.Equal([SignUp], Pending(early));

        Rewards.Deactivate();
        var missed = SpawnDefender();
        var cancelled = Rewards.OnRecruitOfflineGenerated(missed);
        // On and off again before the waiting recruit looks: its wait is called off.
        Rewards.Activate();
        Rewards.Deactivate();
        Advance(0.1);
        // With the rewards on again, a wait that was still alive would queue the sign-up here.
        Rewards.Activate();
        Advance(0.1);

        // Completion alone is checked, because a wait that was called off is also completed,
        // though not successfully.
        Assert.True(cancelled.IsCompleted);
        Assert.Empty(Pending(missed));
        // The rewards are already on, so the sign-up is queued within the call and no time has to
        // pass.
        Rewards.OnRecruitOfflineGenerated(missed);
        Assert.Equal([SignUp], Pending(missed));
    }

    [Fact]
    public void After_the_first_a_kill_queues_its_reward_without_making_garbage()
    {
        Rewards.Activate();
        var fight = StartFight();
        // The two extra enemies leave at least one kill to measure after the first.
        var enemies = new List<Korvel.Agents.Enemies.EnemyController>(fight.AllEnemies);
        for (var i = 0; i < 2; i++)
            enemies.Add(Finish(fight.AddNewBaseEnemy(StableHash.Of(Zombie), Behaviour.SceneObject.Transform))!);
        // Each enemy's reward button follows its list from the enemy's making on.
        foreach (var enemy in enemies)
            Assert.Empty(enemy.AgentActionRewardStatus.Rewards);
        var broker = Game.MessageBroker!;
        // Sized up front, because a list growing inside the measured stretch would allocate and
        // spoil the zero.
        var heard = new List<Korvel.Agents.Enemies.EnemyController>(enemies.Count);
        using var listening = broker.Receive<EnemyDiedMessage>().Subscribe(message => heard.Add(message.Agent));
        // The first kill stays outside the measurement, so one-time costs are not counted.
        EnemyDiedMessage.Publish(broker, enemies[0]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < enemies.Count; i++)
            EnemyDiedMessage.Publish(broker, enemies[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // No time has passed since publishing, so the messages were delivered inside Publish, on
        // the thread whose allocations were counted.
        Assert.Equal(enemies, heard);
        Assert.All(enemies, enemy =>
            Assert.Equal([new RewardedActionData(15, RewardActionType.EnemyKill, -1)], Pending(enemy))
        );
    }
}
