/*
 * Plays out fights and checks which task each fighter's brain ends up with: arming, fighting,
 * lying dead or knocked out, or rising as a zombie. The usual path is to spawn defenders, start
 * the fight, hurt or kill through DefenceStats, let time pass and then read Brain.CurrentTask and
 * the fight's list of enemies. The fallen rise in the tests that call Reincarnation, which builds
 * its controller from the blueprint handed to the base in the constructor. Two further tests count
 * allocated bytes, and first bring the fight to a point where the measured call has little left to
 * do.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Statuses;
using Korvel.Combat.AI;
using Korvel.Combat.Attacks;
using Korvel.Combat.Reincarnation;
using Korvel.Combat.Weapons;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Services.Animations;
using Korvel.Services.Assets;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Combat.AI;

/// <summary>
/// Fights of the test base (see <see cref="CombatWorld"/>), whose ways in have no fence: the hot phase begins as soon
/// as the first enemy's fight starts. The base raises its fallen as zombies after 1 s, who fight 0.5 s later.
/// </summary>
public sealed class CombatAiTests : CombatWorld
{
    /// <summary>
    /// The constructor registers the blueprint under this name and Reincarnation looks it up by the
    /// name's hash, so both must use the same constant.
    /// </summary>
    private const string Rising = "Rising";

    public CombatAiTests()
        : base(Asset(Rising, RisingBlueprint(), AssetLabelNames.EntityBuilder)) { }

    [Fact]
    public void At_the_hot_phase_an_unarmed_defender_goes_to_arm_itself_and_an_armed_one_to_fight()
    {
        var recruit = SpawnDefender();
        var fight = StartFight();
        Assert.Equal(CombatState.HotPhase, fight.State.CurrentValue);
        Assert.IsType<ArmYourselfTask>(recruit.Brain!.CurrentTask);

        recruit.FighterController!.Arm(new WeaponConfig { minAttackTime = 1 }.CreateWeapon());
        // Cancelling the arming task makes the brain choose again at once; now that the recruit
        // has a weapon, it chooses the fight.
        recruit.Brain.CurrentTask!.Cancel();

        Assert.IsType<AllyCombatTask>(recruit.Brain.CurrentTask);
        var source = recruit.Brain.GetTaskSource<AllyCombatTaskSource>()!;
        // For a task info it has no task for, the source throws instead of returning null. The
        // message is compared word for word, so a change to its text breaks this test.
        var error = Assert.Throws<InvalidOperationException>(() => source.GetNextTask(recruit, new TaskInfo(1, 7, 0)));
        Assert.Equal("AllyCombatTaskSource – нет таких задач", error.Message);

        KillAll(fight);
        // The fight is first judged eight seconds after its enemies are placed, so this wait ends
        // just past the verdict. The end of the fight also takes the task source off the brain and
        // the weapon from the recruit.
        Advance(8.1);
        Assert.Equal(CombatResult.AlliesWon, fight.Result);
        Assert.Null(recruit.Brain.GetTaskSource<AllyCombatTaskSource>());
        Assert.False(recruit.FighterController.IsArmed);
    }

    [Fact]
    public void A_fallen_enemy_lies_dead_and_counts_for_the_fight_and_a_fallen_defender_lies_knocked_out_until_the_end()
    {
        var recruit = SpawnDefender();
        var fight = StartFight();
        fight.OnEnemyPenetrated(fight.AllEnemies[0]);
        var killed = new List<Korvel.Agents.Model.IAgent>();
        using var _ = fight.OnEnemyKilled.Subscribe(killed.Add);
        var enemy = fight.AllEnemies[0];

        // Both take the same damage with armour ignored, yet the enemy dies while the defender
        // stops at 1 health, still alive. That is what lets ReviveKnockedOutAllies put him back on
        // his feet further down.
        enemy.DefenceStats!.ReceiveDamage(1000, ignoreArmor: true);
        recruit.DefenceStats!.ReceiveDamage(1000, ignoreArmor: true);

        Assert.IsType<BeDeadTask>(enemy.Brain!.CurrentTask);
        Assert.Equal([enemy], killed);
        Assert.IsType<BeBeKnockedOutTask>(recruit.Brain!.CurrentTask);
        Assert.Equal(1, recruit.Stats!.Health.Current);
        Assert.True(recruit.DefenceStats.IsAlive.CurrentValue);

        fight.ReviveKnockedOutAllies();
        Assert.True(recruit.DefenceStats.IsAbleToFight.CurrentValue);
        Assert.IsNotType<BeBeKnockedOutTask>(recruit.Brain.CurrentTask);
    }

    [Fact]
    public void A_defender_whose_health_runs_out_rises_where_it_fell_as_a_zombie_that_joins_the_fight()
    {
        var fallen = SpawnDefender();
        // A second defender has to be standing, because the last one to fall does not rise.
        SpawnDefender();
        var fight = StartFight();
        fight.OnEnemyPenetrated(fight.AllEnemies[0]);
        var rising = Reincarnation();
        var enemies = fight.AllEnemies.Count;

        fallen.DefenceStats!.ReceiveDamage(1000, ignoreArmor: true);
        // Two steps are enough for the zombie to join the list, long before the one-second delay
        // is over. Until then it stays in its ReincarnationTask at the body's position, and the
        // body remains in view.
        Step(2);

        Assert.Equal(enemies + 1, fight.AllEnemies.Count);
        var risen = fight.AllEnemies[^1];
        Assert.IsType<ReincarnationTask>(risen.Brain!.CurrentTask);
        Assert.True(risen.IsPenetrated);
        Assert.Equal(fallen.SceneTransform!.Position, risen.SceneTransform!.Position);
        Assert.True(fallen.SceneObject!.ActiveSelf);

        // Just past the one-second delay, the body is switched off.
        Advance(1.1);
        Assert.False(fallen.SceneObject.ActiveSelf);
        rising.Deactivate();
    }

    [Fact]
    public void A_fight_that_ends_while_the_fallen_lies_takes_the_unseen_zombie_with_it_and_his_rising_never_comes()
    {
        var fallen = SpawnDefender();
        SpawnDefender();
        var fight = StartFight();
        fight.OnEnemyPenetrated(fight.AllEnemies[0]);
        var rising = Reincarnation();
        fallen.DefenceStats!.ReceiveDamage(1000, ignoreArmor: true);
        Step(2);
        var risen = fight.AllEnemies[^1];
        Assert.IsType<ReincarnationTask>(risen.Brain!.CurrentTask);

        // The fight is ended within the one-second delay. The three seconds that follow outlast
        // both delays, 1.5 s together, so a rising that was still pending would have hidden the
        // body by then.
        fight.ProceedCombatCompletion();
        Advance(3);

        Assert.True(risen.DisabledAndStagedForDestroy);
        Assert.Null(risen.Brain.CurrentTask);
        Assert.True(fallen.SceneObject!.ActiveSelf);
        rising.Deactivate();
    }

    /// <summary>
    /// Each case leaves a single reason not to rise: with false and 0 the fallen is the last
    /// defender, while with true and 1 another still stands, so only the card can hold him down.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Neither_the_last_defender_to_fall_nor_a_card_character_rises(bool fromCard, int othersStanding)
    {
        var fallen = SpawnDefender();
        if (fromCard)
            fallen.SetSpecial(cardId: 7);
        for (var i = 0; i < othersStanding; i++)
            SpawnDefender();
        var fight = StartFight();
        fight.OnEnemyPenetrated(fight.AllEnemies[0]);
        Reincarnation();
        var enemies = fight.AllEnemies.Count;

        fallen.DefenceStats!.ReceiveDamage(1000, ignoreArmor: true);
        Step(2);

        // This shows that he did fall, so the unchanged number of enemies cannot come from a
        // defender who is still fighting.
        Assert.False(fallen.DefenceStats.IsAbleToFight.CurrentValue);
        Assert.Equal(enemies, fight.AllEnemies.Count);
    }

    [Fact]
    public void A_fighter_left_with_no_one_to_fight_waits_to_look_again_and_its_waits_make_no_garbage()
    {
        // As in the game, the bodies' requests go to a buffer of their own; its own brain stays off, so that only the
        // state under test runs the fighter.
        new SceneObject("Animations").Spawn().Add<AnimationCommandBuffer>();
        var recruit = SpawnRecruit();
        var fight = StartFight();
        KillAll(fight);
        var looking = new FightingBrainState(fight, recruit);
        // The array is made, and the machine run once and cancelled, before the count, so that
        // RunAgain is measured alone. It gets the array as it is, which avoids allocating a new
        // one for the call.
        IStackState[] states = [looking];
        var machine = SequenceSSM.CreateAndRun(states);
        machine.Cancel();

        var before = GC.GetAllocatedBytesForCurrentThread();
        machine.RunAgain(null, states);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The state is still the current one, so the fighter is waiting to look again and has not
        // finished.
        Assert.Same(looking, machine.CurrentState);
        Assert.Null(recruit.FighterController!.Target);
    }

    [Fact]
    public void A_defenders_fight_task_is_made_as_he_joins_the_fight_so_that_taking_it_up_makes_no_garbage()
    {
        var recruit = SpawnDefender();
        var fight = StartFight();
        var source = recruit.Brain!.GetTaskSource<AllyCombatTaskSource>()!;
        var info = TaskInfo.FromPriorityType(AllyCombatTask.priority, AllyCombatTaskSource.FightTask);
        var ready = (AllyCombatTask)source.GetNextTask(recruit, info)!;
        var later = (AllyCombatTask)source.GetNextTask(recruit, info)!;
        // The first request hands out the task made when the defender joined, with its state
        // machine already built. The second gets a new task that has none until it is taken up.
        Assert.NotSame(ready, later);
        Assert.NotNull(ready.StateMachine);
        Assert.Null(later.StateMachine);
        // Taken up once the fight has ended, each task's loop finishes at once, so that only the taking up is counted;
        // the body listens to its clip events once in its life, here before the count.
        KillAll(fight);
        Advance(8.1);
        Assert.Equal(CombatResult.AlliesWon, fight.Result);
        recruit.FighterController!.PrepareToCombat();

        var before = GC.GetAllocatedBytesForCurrentThread();
        ready.Assign(recruit).Start();
        var takenUp = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        later.Assign(recruit).Start();
        var madeThen = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, takenUp);
        // The second task is the control: it has to allocate, which proves that the measurement
        // would catch the cost the first one avoids.
        Assert.True(madeThen > 0);
        Assert.Equal(Korvel.Agents.Brains.TaskStatus.Finished, ready.TaskStatus);
        Assert.Equal(Korvel.Agents.Brains.TaskStatus.Finished, later.TaskStatus);
    }

    /// <summary>
    /// Creates an entity from the Rising blueprint and activates its controller by hand. It must be
    /// called before the damage is dealt, so that the controller is there when the defender falls.
    /// </summary>
    private ReincarnationController Reincarnation()
    {
        var entity = Center0.CreateEntity(StableHash.Of(Rising))!;
        var controller = EntityBindingsUtility.GetOrCreateController<ReincarnationController>(entity);
        controller.Activate();
        return controller;
    }

    /// <summary>
    /// Kills through the stats and returns at once. The fight is not decided here, so callers who
    /// want a result must advance past its next evaluation.
    /// </summary>
    private static void KillAll(CombatInstance fight)
    {
        foreach (var enemy in fight.AllEnemies)
            enemy.DefenceStats!.Kill();
    }

    private static EntityBuilder RisingBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new ReincarnationSettingsBuilder
                {
                    // The waits in the tests lean on these numbers: 1.1 s has to pass the first
                    // delay, and 3 s the sum of both.
                    component = new()
                    {
                        delayToReincarnation = 1,
                        delayAfterReincarnation = 0.5f,
                        config = StableHash.Of(Zombie),
                    },
                },
            ],
        };
}
