/*
 * Checks the fighting state as it runs inside a stack state machine, and the defence side that
 * tells others of falls and hits. Most tests start from Duel, create a machine with CreateAndRun,
 * which enters the first state at once, and then move time on with Step in frames or Advance in
 * seconds. Chance is removed through the target's dodge: −1 makes each shot land, 2 makes each one
 * miss. Several tests also count the bytes allocated on the test's thread, so the measured
 * stretches must hold nothing that allocates.
 */
using Korvel.Agents.AI;
using Korvel.Agents.Defence;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Stats;
using Korvel.Combat.AI;
using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Combat;

/// <summary>A rifleman (1.5 s cycle: the attack's 0.5 s, then 1 s of reload) against a zombie 10 units off, on no ground.</summary>
public sealed class KeepFightingTests : FightWorld
{
    [Fact]
    public void A_fighter_attacks_at_once_reloads_after_the_attack_time_and_attacks_again_each_cycle_without_stepping_off()
    {
        var (soldier, zombie) = Duel();
        var fighting = SequenceSSM.CreateAndRun(new KeepFightingState(soldier));
        var start = soldier.SceneTransform!.Position;

        Step(2);
        Assert.Equal(AttackState, soldier.AnimationDriver!.CurrentStateHash);
        // Past the 0.5 s of attack, so the reload has begun; one second more passes the 1.5 s
        // cycle and the next attack is under way.
        Advance(0.6);
        Assert.Equal(ReloadState, soldier.AnimationDriver.CurrentStateHash);
        Advance(1);
        Assert.Equal(AttackState, soldier.AnimationDriver.CurrentStateHash);
        // With no navigation surface there is nowhere to step to, so the fighter must hold its
        // place.
        Assert.Equal(start, soldier.SceneTransform.Position);
        Assert.False(fighting.IsFinished);
        Assert.True(Health(zombie) < 100);
    }

    [Fact]
    public void A_target_that_gets_beyond_one_and_a_fifth_of_the_range_ends_the_fight_within_25_frames()
    {
        var (soldier, zombie) = Duel();
        var fighting = SequenceSSM.CreateAndRun(new KeepFightingState(soldier));
        Step(5);

        // The limit is 20 × 1.2 = 24, so 24.5 is just outside it. The distance need not be checked
        // in each frame, hence the wait of 26 frames.
        zombie.SceneTransform!.Position = new Vector3(24.5f, 0, 0);
        Step(26);

        Assert.True(fighting.IsCompleted);
        Step(2);
        // Ending the fight must also release the animation, or the fighter would stay in its
        // attack or reload pose.
        Assert.Equal(AnimationDriver.Hash("Idle"), soldier.AnimationDriver!.CurrentStateHash);
    }

    [Fact]
    public void A_fight_with_a_fallen_target_ends_at_once_and_a_cancelled_one_fails()
    {
        var (soldier, zombie) = Duel();
        var cancelled = SequenceSSM.CreateAndRun(new KeepFightingState(soldier));
        cancelled.Cancel();
        // A cancelled fight counts as failed and not as completed, so whoever started it can tell
        // the two endings apart.
        Assert.True(cancelled.IsFailed);

        zombie.DefenceStats!.Kill();
        // No frame passes between creation and the check: the state has to notice the fallen
        // target on entry.
        Assert.True(SequenceSSM.CreateAndRun(new KeepFightingState(soldier)).IsCompleted);
    }

    [Fact]
    public void A_pursuit_of_a_target_already_in_range_and_sight_ends_at_once()
    {
        var (soldier, zombie) = Duel();
        // The zombie stands 10 units off, inside the given range of 20, so the pursuit completes
        // on entry without a step.
        var pursuit = SequenceSSM.CreateAndRun(new PursueEnemyState.PursueBuilder(soldier, zombie, 20).Build());
        Assert.True(pursuit.IsCompleted);
    }

    [Fact]
    public void A_fight_entered_again_from_inside_the_attack_that_ended_it_reloads_once_after_each_attack()
    {
        var (soldier, first) = Duel();
        var second = SpawnFighter(Unarmed, new Vector3(0, 0, 10), AgentType.Enemy);
        second.FighterController!.DodgeChance = -1;
        var reloads = new List<IAgent>();
        // One message is expected per reload, naming the current target, so this list shows both
        // how many reloads there were and against whom.
        Game.MessageBroker!.Receive<EnemyNearMessage>().Subscribe(near => reloads.Add(near.EnemyAgent));
        // As a fighter's brain does, the same state is entered again on the next target when one ends.
        var fight = new KeepFightingState(soldier);
        // The fight runs first and TurnTo waits below it; when the fight ends, TurnTo is entered
        // and pushes the same fight object again.
        var machine = SequenceSSM.CreateAndRun(fight, new TurnTo(soldier, second, fight));
        Advance(1);
        Assert.Equal([first], reloads);

        // The next cycle's attack finds the first fallen; the fight ends and begins on the second inside that call.
        first.DefenceStats!.Kill();
        // This goes to about 3.2 s. The second fight begins near 1.5, reloads near 2 and would
        // reload again only near 3.5, so exactly one more entry is due. A timer left over from the
        // first fight would add another.
        Advance(2.2);
        Assert.Equal([first, second], reloads);
        Assert.False(machine.IsFinished);
    }

    [Fact]
    public void On_ground_a_fighter_side_steps_after_most_reloads_and_his_side_steps_make_no_garbage()
    {
        new SceneObject("Ground").Spawn().Add(new NavigationSurface { Size = new Vector2(60, 60) });
        Game.CurrentCenter!.MovementSystem = new SceneObject("Movement").Spawn().Add(new MovementSystem());
        // The ground and the movement system are in place before the fighters are spawned.
        var (soldier, zombie) = Duel();
        // Every shot misses, so the fight goes on for as long as the test counts.
        zombie.FighterController!.DodgeChance = 2;
        var fighting = SequenceSSM.CreateAndRun(new KeepFightingState(soldier));
        var body = soldier.SceneTransform!;
        var places = new Vector3[40];
        // A warm-up: buffers and lists that grow during the first cycles do so before the count
        // begins.
        Advance(10);

        // The counter covers the current thread only. The array for the positions is created
        // beforehand and Distinct runs afterwards, so neither is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < places.Length; i++)
        {
            // Forty steps of half a second make 20 s, about 13 cycles, enough for more than ten
            // different places even if some reloads bring no step.
            Advance(0.5);
            places[i] = body.Position;
        }
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(fighting.IsFinished);
        Assert.True(places.Distinct().Count() > 10, "the fighter hardly stepped aside");
        Assert.Equal(0, garbage);
    }

    [Fact]
    public void The_watchers_of_a_fighter_hear_its_fall_once_in_the_order_they_came_and_watching_makes_no_garbage()
    {
        var (_, zombie) = Duel();
        var defence = zombie.DefenceStats!;
        var heard = new List<string>();
        var (a, b, c) = (new Watcher("a", heard), new Watcher("b", heard), new Watcher("c", heard));
        defence.Watch(a.Watch);
        defence.Watch(b.Watch);
        // The first watcher leaves and later joins again, which puts it at the end: the final
        // order is b, c, a.
        defence.Unwatch(a.Watch);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            defence.Watch(c.Watch);
            defence.Unwatch(c.Watch);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        defence.Watch(c.Watch);
        defence.Watch(a.Watch);
        defence.Kill();
        // A second kill of the same fighter must stay silent, or each name would appear twice.
        defence.Kill();
        Assert.Equal(["b", "c", "a"], heard);
    }

    [Fact]
    public void A_crowd_chasing_one_fighter_watches_without_garbage_and_a_watch_stands_in_one_line_at_a_time()
    {
        var (soldier, zombie) = Duel();
        var heard = new List<string>(400);
        var crowd = Enumerable.Range(0, 200).Select(i => new Watcher($"{i}", heard)).ToArray();
        var (zombieDefence, soldierDefence) = (zombie.DefenceStats!, soldier.DefenceStats!);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var watcher in crowd)
            zombieDefence.Watch(watcher.Watch);
        // Leaves from the front, the middle and the back of the line, the three places where
        // unlinking can go wrong.
        zombieDefence.Unwatch(crowd[0].Watch);
        zombieDefence.Unwatch(crowd[150].Watch);
        zombieDefence.Unwatch(crowd[199].Watch);
        // Two turn to the soldier: they leave the zombie's line.
        soldierDefence.Watch(crowd[7].Watch);
        soldierDefence.Watch(crowd[0].Watch);
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;
        zombieDefence.Kill();

        Assert.Equal(0, garbage);
        // Of 0 to 199, the range drops 0 and 199, and the filter drops 150, who left, and 7, who
        // moved to the soldier.
        Assert.Equal(Enumerable.Range(1, 198).Where(i => i is not (7 or 150)).Select(i => $"{i}"), heard);
        // The zombie's fall must not end a watch that has moved on to someone else.
        Assert.True(crowd[7].Watch.IsWatching);
        heard.Clear();
        soldierDefence.Kill();
        Assert.Equal(["7", "0"], heard);
        // A fall releases its watchers, so each watch is free to be used again.
        Assert.DoesNotContain(crowd, watcher => watcher.Watch.IsWatching);
    }

    [Fact]
    public void A_hit_tells_the_broker_of_the_health_it_took_and_hits_make_no_garbage()
    {
        var (_, zombie) = Duel();
        // Room for 16 entries keeps the list from growing while allocations are counted; only four
        // are added.
        var heard = new List<(IAgent Agent, int Changes, StatChange Change)>(16);
        using var listening = Game.MessageBroker!.Receive<StatsChangedMessage>()
            .Subscribe(heard, static (message, heard) =>
                heard.Add((message.Agent, message.Changes.Length, message.Changes[0]))
            );
        var defence = zombie.DefenceStats!;
        IAgent hit = zombie;
        // This first hit falls outside the count and absorbs one-time costs. Ignoring armor makes
        // it take the full 10 and not 8.
        defence.ReceiveDamage(10, ignoreArmor: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
            defence.ReceiveDamage(10, ignoreArmor: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The zombie's 100 health, ten a hit; every message names it and its one change.
        Assert.Equal(
            [
                (hit, 1, new StatChange(Stat.CurrentHp, 100, 90)),
                (hit, 1, new StatChange(Stat.CurrentHp, 90, 80)),
                (hit, 1, new StatChange(Stat.CurrentHp, 80, 70)),
                (hit, 1, new StatChange(Stat.CurrentHp, 70, 60)),
            ],
            heard
        );
    }

    /// <summary>
    /// Records its name when the watched fighter falls. Each watcher makes its single FallWatch up
    /// front and reuses it, which lets the tests watch and unwatch without allocating.
    /// </summary>
    private sealed class Watcher : IFallWatcher
    {
        private readonly List<string> heard;

        public Watcher(string name, List<string> heard)
        {
            (Name, this.heard) = (name, heard);
            Watch = new FallWatch(this);
        }

        public string Name { get; }

        public FallWatch Watch { get; }

        public void Fell() => heard.Add(Name);
    }

    /// <summary>Below a fight: when the fight ends, points the fighter at the next enemy and enters the fight again.</summary>
    private sealed class TurnTo(IAgent fighter, IAgent next, IStackState fight) : IStackState
    {
        public void Enter(IStackStateMachine stateMachine)
        {
            // The target is set before the push, because the fight takes its enemy from the
            // fighter and may end at once if it finds the fallen one there.
            fighter.FighterController!.SetTarget(next);
            stateMachine.PushState(fight);
        }
    }

    /// <summary>
    /// Returns a pair ready to fight, with the soldier's weapon shown, its combat prepared and its
    /// target set last, in that order.
    /// </summary>
    private (IAgent Soldier, IAgent Zombie) Duel()
    {
        var soldier = SpawnFighter(Rifleman, Vector3.Zero);
        var zombie = SpawnFighter(Unarmed, new Vector3(10, 0, 0), AgentType.Enemy);
        soldier.FighterController!.EquipWeapon();
        soldier.FighterController.PrepareToCombat();
        soldier.FighterController.SetTarget(zombie);
        // Every shot lands, so the fight is not left to chance.
        zombie.FighterController!.DodgeChance = -1;
        return (soldier, zombie);
    }
}
