/*
 * Follows an attack on the base from the buying of its wave, through the hot phase, to the verdict
 * and the clean-up. BuyWave and Decide are static and are tested on plain values; the other tests
 * call StartFight, kill the enemies or leave them be, and advance past the eight seconds before
 * the first evaluation. Tests that check messages subscribe before the fight starts, because the
 * enemies are announced while StartFight runs. KillAll only kills; ObserveFalls passes the falls
 * on to the fight where casualties are counted.
 */
using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Combat.Penetration;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Combat.Attacks;

public sealed class CombatInstanceTests : CombatWorld
{
    /// <summary>
    /// With prices of 50 and 100, a budget of 120 buys one big enemy or two small ones and leaves
    /// 20. A budget of 30 affords neither, so the cheapest comes for free and spent stays 0. A
    /// budget of 250 is used up entirely, whatever the order of the draws.
    /// </summary>
    [Theory]
    [InlineData(120, 100)]
    [InlineData(30, 0)]
    [InlineData(250, 250)]
    public void A_wave_spends_what_the_budget_affords_and_brings_the_cheapest_enemy_when_nothing_fits(
        float budget,
        float expectedSpent
    )
    {
        var pool = new List<EnemyInfo> { Enemy(Zombie, 50), Enemy(BigZombie, 100) };
        // The draw is random, so many seeds are tried: the mix may differ, but the sum spent may
        // not.
        for (var seed = 0; seed < 50; seed++)
        {
            Rng.Seed(seed);
            var wave = CombatInstance.BuyWave(pool, budget, out var spent);

            Assert.Equal(expectedSpent, spent);
            if (expectedSpent == 0)
                Assert.Equal([pool[0]], wave);
            else
                Assert.Equal(expectedSpent, wave.Sum(enemy => enemy.danger));
            // Whatever is left over must be too little for even the cheapest enemy, so the buying
            // did not stop early.
            Assert.True(budget - spent < 50 || expectedSpent == 0);
        }
    }

    [Fact]
    public void A_draw_by_weight_follows_the_weights()
    {
        var pool = new List<EnemyInfo> { Enemy(Zombie, 50, weight: 3), Enemy(BigZombie, 50, weight: 1) };
        // Both cost the same, so the budget buys exactly 400 and weights of 3 to 1 should give a
        // share near 0.75. The range allows about three standard deviations either way, and the
        // fixed seed makes the outcome repeatable.
        Rng.Seed(7);
        var wave = CombatInstance.BuyWave(pool, 50 * 400, out _);

        var share = wave.Count(enemy => enemy == pool[0]) / (float)wave.Count;
        Assert.InRange(share, 0.68f, 0.82f);
    }

    [Fact]
    public void Enemies_take_the_ways_in_in_turn_and_each_is_announced_with_its_way()
    {
        var spawned = new List<EnemySpawnedMessage>();
        using var _ = Game.MessageBroker!.Receive<EnemySpawnedMessage>().Subscribe(spawned.Add);
        // Cheap enough that the one defender's budget buys several, few enough that the wave is quickly placed.
        Settings.enemies = [Enemy(Zombie, 0.2f)];
        var recruit = SpawnDefender();

        var fight = StartFight();

        Assert.True(fight.AllEnemies.Count > 3);
        Assert.Equal(fight.AllEnemies, spawned.Select(message => message.SpawnedEnemy));
        // The two ways alternate by order of spawning: 0, 1, 0, 1 and so on.
        for (var i = 0; i < spawned.Count; i++)
            Assert.Same(Behaviour.enemyPenetrationInfos[i % 2], spawned[i].PenetrationInfo);
        Assert.All(fight.AllEnemies, enemy =>
            Assert.Equal(Korvel.Core.Dimensions.DimensionName.GameTemp, Dimension(enemy))
        );
        Assert.Contains(recruit, fight.Allies);
    }

    /// <summary>
    /// Null for the special forces acts as not called, false as on their way and true as landed.
    /// With enemies left and no defender in the hot phase, these give CallSpecialForces, GoOn and
    /// EnemiesWon. A tower wins the fight once no enemy is left, but does not hold off the call
    /// while enemies remain. Outside the hot phase, a lack of defenders decides nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true, null, CombatInstance.Verdict.AlliesWon)]
    [InlineData(0, 1, 0, true, null, CombatInstance.Verdict.AlliesWon)]
    [InlineData(0, 0, 0, false, null, CombatInstance.Verdict.AlliesWon)]
    [InlineData(2, 0, 0, false, null, CombatInstance.Verdict.GoOn)]
    [InlineData(2, 0, 1, true, null, CombatInstance.Verdict.GoOn)]
    [InlineData(2, 1, 0, true, null, CombatInstance.Verdict.CallSpecialForces)]
    [InlineData(0, 0, 0, true, null, CombatInstance.Verdict.CallSpecialForces)]
    [InlineData(2, 0, 0, true, false, CombatInstance.Verdict.GoOn)]
    [InlineData(2, 1, 0, true, true, CombatInstance.Verdict.EnemiesWon)]
    [InlineData(0, 1, 0, true, true, CombatInstance.Verdict.AlliesWon)]
    public void An_evaluation_decides_by_who_can_still_fight(
        int enemies,
        int towers,
        int defenders,
        bool hot,
        bool? specialForcesLanded,
        CombatInstance.Verdict verdict
    ) => Assert.Equal(verdict, CombatInstance.Decide(enemies, towers, defenders, hot, specialForcesLanded));

    [Fact]
    public void The_first_evaluation_comes_eight_seconds_after_the_enemies_are_placed()
    {
        SpawnDefender();
        var fight = StartFight();
        KillAll(fight.AllEnemies);

        // The enemies are dead from the outset, so only the timing holds the verdict back; 7.9 and
        // 8.2 seconds bracket the evaluation.
        Advance(7.9);
        Assert.Equal(CombatState.HotPhase, fight.State.CurrentValue);
        Advance(0.3);
        Assert.Equal(CombatState.Finished, fight.State.CurrentValue);
        Assert.Equal(CombatResult.AlliesWon, fight.Result);
    }

    [Fact]
    public void Defenders_who_kill_every_enemy_win_and_the_next_attack_is_scheduled()
    {
        var finished = new List<CombatFinishedMessage>();
        using var _ = Game.MessageBroker!.Receive<CombatFinishedMessage>().Subscribe(finished.Add);
        SpawnDefender();
        var fight = StartFight();
        Assert.Equal(CombatState.HotPhase, fight.State.CurrentValue);
        Assert.True(Combat.IsCombatInActivePhase.Value);
        // The flag is up for as long as the fight runs and comes down only when it ends, so a game
        // closed in between leaves it set.
        Assert.True(Combat.Status.playerClosedGameDuringCombat);

        // The falls have to be observed before the kills, as the casualties report checked below
        // counts them.
        using (ObserveFalls(fight))
            KillAll(fight.AllEnemies);
        Advance(8.1);

        Assert.Equal(CombatResult.AlliesWon, Assert.Single(finished).Result);
        Assert.Equal(fight.AllEnemies.Count, finished[0].CombatCasualtiesReport.EnemiesKilled);
        Assert.False(Combat.IsCombatInAnyPhase.CurrentValue);
        Assert.False(Combat.IsCombatInActivePhase.Value);
        Assert.False(Combat.Status.playerClosedGameDuringCombat);
        Assert.All(fight.AllEnemies, enemy => Assert.True(enemy.DisabledAndStagedForDestroy));
        Assert.NotNull(Combat.Status.NextCombatTimer);
        Assert.InRange(Combat.GetTimeTillCombat().TotalMinutes, 9.9, 30);
    }

    [Fact]
    public void With_no_defender_able_to_fight_in_the_hot_phase_the_special_forces_fly_and_the_fight_is_lost()
    {
        var died = new List<EnemyDiedMessage>();
        using var _ = Game.MessageBroker!.Receive<EnemyDiedMessage>().Subscribe(died.Add);
        var fight = StartFight();
        using var falls = ObserveFalls(fight);

        Advance(8.1);
        // No defender was spawned, so the first evaluation calls the special forces. The fight
        // already counts as lost here, though Result is read only after they have finished and a
        // later evaluation has run.
        Assert.True(SpecialForces.SpecialForcesActive.CurrentValue);
        Assert.True(fight.CombatAlreadyLost);
        StepUntil(() => !SpecialForces.SpecialForcesActive.CurrentValue, 30);
        Assert.All(fight.AllEnemies, enemy => Assert.False(enemy.DefenceStats!.IsAlive.CurrentValue));
        Advance(2.1);

        Assert.Equal(CombatResult.EnemiesWon, fight.Result);
        // Enemies killed by the special forces go into the casualties report but send no
        // EnemyDiedMessage.
        Assert.Empty(died);
        Assert.Equal(fight.AllEnemies.Count, fight.CasualtiesReport.EnemiesKilled);
    }

    [Fact]
    public void A_fight_switched_off_with_the_base_is_never_decided()
    {
        var fight = StartFight();
        KillAll(fight.AllEnemies);

        // With the enemies dead, any evaluation would declare a win. Twelve seconds without one
        // show that switching off has stopped the evaluations, so the state stays where it was.
        Combat.Deactivate();
        Advance(12);

        Assert.Equal(CombatState.HotPhase, fight.State.CurrentValue);
        Assert.Equal(CombatResult.Undefined, fight.Result);
    }

    [Fact]
    public void A_result_screen_closed_during_the_next_fight_leaves_that_fight_alone()
    {
        SpawnDefender();
        var first = StartFight();
        KillAll(first.AllEnemies);
        Advance(8.1);
        Assert.Equal(CombatState.Finished, first.State.CurrentValue);

        // No result screen is registered here, so the finished fight is let go at once.
        Assert.Null(Combat.CombatInstance);
        var second = StartFight();
        // This call belongs to the first fight, but arrives when the second is already the current
        // one, which it must not clear.
        Combat.OnCombatResultsScreenClosed();

        Assert.Same(second, Combat.CombatInstance);
    }

    /// <summary>Reports each enemy's fall to the fight, as its death observer does.</summary>
    private static IDisposable ObserveFalls(CombatInstance fight)
    {
        var bag = new DisposableBag();
        // Take(1) reports each enemy once at most, however often its ability to fight changes.
        // Enemies who join after this call are not watched.
        foreach (var enemy in fight.AllEnemies)
            enemy
                .DefenceStats!.IsAbleToFight.Where(able => !able)
                .Take(1)
                .Subscribe(_ => fight.OnSomeoneFall(enemy))
                .AddTo(ref bag);
        return bag;
    }

    private static void KillAll(IEnumerable<EnemyController> enemies)
    {
        foreach (var enemy in enemies)
            enemy.DefenceStats!.Kill();
    }

    private static Korvel.Core.Dimensions.DimensionName Dimension(IAgent agent) =>
        ((BaseAgentController)agent).Entity.DimensionName;
}
