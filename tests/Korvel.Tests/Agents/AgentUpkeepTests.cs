/*
 * Tests what changes an agent over time and in fights: timed boosts, queued rewards, damage, armor
 * and movement speed. The constructor starts the clock and the timers that the boost tests move on
 * with Advance. Expected values build on the staff blueprint of the base class, with health 100,
 * speed 20 and armor 2. Tests that need a save pass a component through RoundTrip, and some
 * subscribe to the message broker before they act, so that no message is missed.
 */
using Korvel.Agents.Defence;
using Korvel.Agents.Model;
using Korvel.Agents.Premium;
using Korvel.Agents.Rewards;
using Korvel.Agents.Stats;
using Korvel.Combat.Messages;
using Korvel.Core.Serialization;
using Korvel.Economy.Rewards;
using Korvel.Services.Time;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Tests.Core.Serialization;

namespace Korvel.Tests.Agents;

/// <summary>Boosts, rewards and the fight-side health of agents, with the server clock running.</summary>
public class AgentUpkeepTests : AgentWorld
{
    public AgentUpkeepTests()
    {
        // Boosts end by timer, so the order matters: the server time is fetched to its end, then
        // the game's time runs, and then a spawned counter is tied to that time system.
        App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        Finish(App.ServerTimeController.FetchServerTime());
        Game.TimeSystem.RunTime();
        new SceneObject("Timers").Spawn().Add(new TimeCounter()).SetTimeSystem(Game.TimeSystem);
    }

    [Fact]
    public void A_boost_raises_work_and_speed_for_its_time_only_and_recruits_have_none()
    {
        var agent = Spawn();
        var boosted = new List<AgentBoostedMessage>();
        Game.MessageBroker!.Receive<AgentBoostedMessage>().Subscribe(boosted.Add);
        var work = agent.GetStat(Stat.Work);
        var premium = agent.AgentPremiumController!;

        premium.BoostAgent(duration: 60, workBoost: 3, speedBoost: 4);
        Assert.True(premium.HasBoost.CurrentValue);
        Assert.Equal(work + 3, agent.GetStat(Stat.Work));
        Assert.Equal(24, agent.GetStat(Stat.Speed));
        Assert.Same(agent, Assert.Single(boosted).Agent);

        // After 59 of 60 seconds the boost still holds. Two more make 61, and work and speed must
        // be back at their values from before.
        Advance(59);
        Assert.True(premium.HasBoost.CurrentValue);
        Advance(2);
        Assert.False(premium.HasBoost.CurrentValue);
        Assert.Equal(work, agent.GetStat(Stat.Work));
        Assert.Equal(20, agent.GetStat(Stat.Speed));

        Assert.Null(Spawn(type: AgentType.Recruit).AgentPremiumController);
    }

    [Fact]
    public void A_boost_saved_while_running_comes_back_with_a_load_and_one_past_its_end_is_cleared()
    {
        var status = new AgentPremiumStatus
        {
            BoostTimer = Game.TimeSystem.AddTimer(30, null),
            WorkBoost = 2,
            SpeedBoost = 5,
        };
        // Two separate copies are made, so that ending the timer of one leaves the other running.
        var running = RoundTrip(status);
        var expired = RoundTrip(status);
        expired.BoostTimer!.Complete(SimpleTimerState.Expired);

        var agent = Spawn();
        var premium = agent.AgentPremiumController!;
        // The status must be in the entity before SetEntity is called again, because the premium
        // controller takes it from there. OnAfterLoaded then applies the boost: 20 + 5 = 25.
        agent.Entity.AddOrReplace(running);
        premium.SetEntity(agent.Entity);
        premium.OnAfterLoaded();
        Assert.True(premium.HasBoost.CurrentValue);
        Assert.Equal(25, agent.GetStat(Stat.Speed));

        var late = Spawn();
        late.Entity.AddOrReplace(expired);
        late.AgentPremiumController!.SetEntity(late.Entity);
        late.AgentPremiumController.OnAfterLoaded();
        Assert.False(late.AgentPremiumController.HasBoost.CurrentValue);
        // The saved component itself is cleaned, not just passed over, so the ended boost cannot
        // return with the next save.
        Assert.Null(expired.BoostTimer);
        Assert.Equal(0, expired.SpeedBoost);
        Assert.Equal(20, late.GetStat(Stat.Speed));
    }

    [Fact]
    public void A_reward_is_queued_once_kept_in_order_through_a_save_and_never_queued_again_once_collected()
    {
        var rewards = new AgentRewardActionsStatus();
        var signUp = new RewardedActionData(50, RewardActionType.RecruitSignedUp, 0);
        var rankUp = new RewardedActionData(120, RewardActionType.RecruitRankUp, 2);
        // The rank reward goes in first and must stay first. The second sign-up equals the one
        // already queued and is dropped.
        rewards.AddRewardAction(rankUp);
        rewards.AddRewardAction(signUp);
        rewards.AddRewardAction(signUp);

        var copy = RoundTrip(rewards);
        Assert.Equal([rankUp, signUp], copy.Rewards);

        // Collecting empties the queue but not the record of what was received. That record blocks
        // the sign-up from being queued again, and both its entries survive a save.
        copy.RemoveAllRewardActions();
        copy.AddRewardAction(signUp);
        Assert.Empty(copy.Rewards);
        Assert.Equal(2, RoundTrip(copy).ReceivedReward.Count);
    }

    /// <summary>
    /// With armor 2, a hit of 3 costs 1 and a hit of 12 costs 10. When armor is ignored, the hit of
    /// 3 costs all 3.
    /// </summary>
    [Theory]
    [InlineData(3, false, 99)]
    [InlineData(3, true, 97)]
    [InlineData(12, false, 90)]
    public void Armor_takes_off_every_hit_but_each_costs_at_least_one(float damage, bool ignoreArmor, float left)
    {
        var agent = Spawn();
        agent.DefenceStats!.ReceiveDamage(damage, ignoreArmor);
        Assert.Equal(left, agent.GetStat(Stat.CurrentHp));
    }

    [Fact]
    public void An_ally_is_knocked_out_with_one_point_and_then_takes_no_damage_while_an_enemy_dies()
    {
        var dead = new List<OnDieMessage>();
        Game.MessageBroker!.Receive<OnDieMessage>().Subscribe(dead.Add);
        var recruit = Spawn(type: AgentType.Recruit);
        var defence = recruit.DefenceStats!;

        // The hit is five times the health, yet the recruit keeps 1 point: he counts as alive but
        // unable to fight. The death message is sent all the same.
        defence.ReceiveDamage(500, ignoreArmor: true);
        Assert.Equal(1, recruit.GetStat(Stat.CurrentHp));
        Assert.True(defence.IsAlive.CurrentValue);
        Assert.False(defence.IsAbleToFight.CurrentValue);
        Assert.Same(recruit, Assert.Single(dead).Agent);

        // A second hit finds him knocked out and takes nothing. PrepareToCombat makes him able to
        // fight again.
        defence.ReceiveDamage(500, ignoreArmor: true);
        Assert.Equal(1, recruit.GetStat(Stat.CurrentHp));
        defence.PrepareToCombat(recruit);
        Assert.True(defence.IsAbleToFight.CurrentValue);

        var enemy = Spawn(type: AgentType.Enemy);
        // The enemy really dies, and the list of death messages still holds just the recruit's.
        enemy.DefenceStats!.ReceiveDamage(500, ignoreArmor: true);
        Assert.False(enemy.DefenceStats.IsAlive.CurrentValue);
        Assert.Single(dead);

        // The equipped armor adds to the stat: 2 + 10 = 12. Asking about a further 5 gives 17, and
        // leaving combat takes the equipment off, back to 2.
        defence.Equip(new Armor(10));
        Assert.Equal(12, recruit.GetStat(Stat.Armor));
        Assert.Equal(17, defence.ArmorWithArmor(new Armor(5)));
        defence.ExitCombat();
        Assert.Equal(2, recruit.GetStat(Stat.Armor));
    }

    [Fact]
    public void Speeds_grow_from_a_floor_unless_movement_is_slowed()
    {
        // A fresh asset carries the defaults: a floor of 10, the stat to the power 0.4, and 30% to hit.
        App.GlobalSettings = new Korvel.Agents.Movement.GlobalSettings();
        var agent = Spawn();
        // Walking is 10 + 20^0.4, about 13.31, and running is half as fast again, about 19.97.
        var walk = 10 + MathF.Pow(20, 0.4f);
        Assert.Equal(walk, agent.MovementStats!.WalkSpeed, 4);
        Assert.Equal(1.5f * walk, agent.MovementStats.RunSpeed, 4);
        Assert.Equal(0.30f, StatUtility.Accuracy(0), 4);
        Assert.Equal(0.38f, StatUtility.Accuracy(16), 4);

        // Slowed movement leaves out the floor, the power and the running factor: both speeds are
        // the plain stat of 20.
        var slowed = new MovementController(agent, isSlowedMovement: true);
        Assert.Equal(20, slowed.WalkSpeed);
        Assert.Equal(20, slowed.RunSpeed);
    }

    private sealed record Armor(float Value) : IArmor
    {
        /// <summary>
        /// Implemented explicitly because a C# type cannot have a member with its own name.
        /// </summary>
        float IArmor.Armor => Value;
    }

    private static T RoundTrip<T>(T component)
        where T : IBinarySerializable, new() => Bytes.SavedCopy(component, version: 1100);
}
