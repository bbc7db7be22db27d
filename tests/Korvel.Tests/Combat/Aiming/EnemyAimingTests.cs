/*
 * Checks how many enemies can be marked at once, what a mark does to an enemy's dodge chance and
 * when marks are lost. One test calls OnAimed on a controller that was never activated; the other
 * activates it and taps through the fight, so that the announcement and the phase are tested too.
 */
using Korvel.Agents.Enemies;
using Korvel.Combat.Aiming;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Combat.Aiming;

public sealed class EnemyAimingTests : CombatWorld
{
    [Theory]
    [InlineData(2u, new[] { 1, 2 })]
    [InlineData(0u, new[] { 1 })]
    public void Marking_more_enemies_than_allowed_drops_the_oldest_mark(uint kept, int[] marked)
    {
        var (aiming, enemies) = Marking(kept);

        // The taps go 0, 1, 2, 1. With a limit of 2, the third drops enemy 0, and the repeated tap
        // on 1 neither doubles it nor moves it behind 2. A limit of 0 still keeps one mark, the
        // latest.
        foreach (var enemy in enemies.Append(enemies[1]))
            aiming.OnAimed(enemy);

        Assert.Equal(marked.Select(i => enemies[i]), aiming.SelectedEnemies);
        // A dropped mark must also give the enemy its dodge chance back, so the unmarked ones are
        // compared with 0.
        for (var i = 0; i < enemies.Count; i++)
            Assert.Equal(marked.Contains(i) ? -0.3f : 0, enemies[i].FighterController!.DodgeChance);
    }

    [Fact]
    public void A_tap_outside_the_hot_phase_is_announced_but_marks_nothing_and_the_hot_phase_s_end_clears_marks()
    {
        var aimed = new List<AgentAimedMessage>();
        using var _ = Game.MessageBroker!.Receive<AgentAimedMessage>().Subscribe(aimed.Add);
        var aiming = Aiming(2);
        // The centre's own controller, if there is one, is switched off so that only the one under
        // test answers the taps.
        Game.CurrentCenter!.EnemyAimingController?.Deactivate();
        aiming.Activate();
        var fight = StartFight();
        var enemy = fight.AllEnemies[0];

        fight.AimAgent(enemy);
        Assert.Equal([enemy], aiming.SelectedEnemies);
        Combat.IsCombatInActivePhase.Value = false;
        Assert.Empty(aiming.SelectedEnemies);
        Assert.Equal(0, enemy.FighterController!.DodgeChance);

        fight.AimAgent(enemy);
        Assert.Equal(2, aimed.Count);
        Assert.Empty(aiming.SelectedEnemies);
    }

    private (EnemyAimingController Aiming, List<EnemyController> Enemies) Marking(uint kept)
    {
        var fight = StartFight();
        // The wave may bring fewer than three enemies, so the rest are added by hand.
        for (var i = fight.AllEnemies.Count; i < 3; i++)
            Finish(fight.AddNewBaseEnemy(StableHash.Of(Zombie), Behaviour.SceneObject.Transform));
        return (Aiming(kept), fight.AllEnemies.Take(3).ToList());
    }

    private static EnemyAimingController Aiming(uint kept)
    {
        var entity = Game.GameState.Temp.CreateEntity(StableHash.Of(AimingBlueprint))!;
        // The limit is written before SetEntity, so the controller has it from the start.
        // Activation is left to the caller.
        entity.GetRequiredStaticComponent<EnemyAimingSettings>().minimumAimTargets = kept;
        var aiming = new EnemyAimingController();
        aiming.SetEntity(entity);
        return aiming;
    }
}
