/*
 * Runs MoveState inside a SequenceSSM and checks what it does to the agent's navigation, movement
 * and animation. A state comes from its constructor or from MoveStateBuilder, CreateAndRun starts
 * it, and Step, Advance or StepUntil then moves time on. The machine tells how the move ended:
 * completed on arrival or when its time ran out, or failed when it was cancelled.
 */
using Korvel.Agents.Movement;
using Korvel.Core.StateMachines;
using Korvel.Shell.Animations;

namespace Korvel.Tests.Agents.Movement;

public sealed class MoveStateTests : WalkersTest
{
    [Fact]
    public void A_walk_plays_the_walk_then_idles_and_completes_on_arrival()
    {
        var agent = Agent(At(0, 0));
        var machine = SequenceSSM.CreateAndRun(new MoveState(At(6, 0), agent, MoveMode.Walk));
        Step();

        Assert.Equal(AnimHashes.WalkState, agent.AnimationDriver!.CurrentStateHash);
        Assert.Equal(2f, agent.NavigationAgent!.Speed);
        Assert.Equal(2f, agent.AnimationDriver.GetFloat(AnimHashes.WalkSpeed));
        // 6 units at the walking speed of 2 take about 3 s, so the move is still under way after
        // 2.5 s.
        Advance(2.5);
        Assert.False(machine.IsFinished);
        StepUntil(() => machine.IsFinished, maxSeconds: 2);
        Step();

        Assert.True(machine.IsCompleted);
        Assert.Equal(AnimHashes.IdleState, agent.AnimationDriver.CurrentStateHash);
    }

    [Fact]
    public void A_move_to_where_the_agent_stands_completes_before_the_machine_is_handed_back()
    {
        var agent = Agent(At(0, 0));

        // The goal is 0.2 away, near enough to count as reached, so the state completes inside
        // CreateAndRun without a frame passing. Callers must expect a machine that is already
        // finished.
        var machine = SequenceSSM.CreateAndRun(new MoveState.MoveStateBuilder(agent, At(0.2f, 0)).Run().Build());

        Assert.True(machine.IsCompleted);
    }

    [Fact]
    public void Each_step_of_a_move_builder_sets_its_field_without_allocating()
    {
        var agent = Agent(At(0, 0));
        // A first build before measuring keeps one-time costs of first use out of the counts.
        _ = new MoveState.MoveStateBuilder(agent, At(1, 0)).Run().CustomMode(7, 3).SetFadeTime(0.2f).Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var bare = new MoveState.MoveStateBuilder(agent, At(1, 0));
        // The baseline covers the constructor alone, since bare is built only after the measuring.
        // Equal counts therefore mean that neither the steps nor Build allocate anything more.
        var plain = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        var built = new MoveState.MoveStateBuilder(agent, At(1, 0))
            .Walk()
            .Run()
            .CustomMode(7, 3)
            .SetArriveDistance(1)
            .CompleteAfterTime(2)
            .SetFadeTime(0.2f)
            .SetDestination(At(2, 0))
            .DontUpdateRotation()
            .Build();

        Assert.Equal(plain, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last call wins: CustomMode replaces Walk and Run, and SetDestination replaces the
        // point given to the constructor.
        Assert.Equal(MoveMode.Custom, built.MoveMode);
        Assert.Equal(At(2, 0), built.Destination);
        Assert.NotNull(bare.Build());
    }

    [Theory]
    [InlineData(20f, false)] // 4 s away at 5 units a second: stopped short after 2 s.
    [InlineData(2.5f, true)] // Arrives after 0.5 s and stands until 2 s.
    public void A_move_that_completes_after_a_time_ends_then_arrived_or_not(float distance, bool arrives)
    {
        var agent = Agent(At(-10, 0));
        var state = new MoveState.MoveStateBuilder(agent, At(-10 + distance, 0)).Run().CompleteAfterTime(2).Build();
        var machine = SequenceSSM.CreateAndRun(state);

        // 1.9 s and 0.2 s fall on either side of the limit. Arriving early ends the movement but
        // not the state, which holds the machine until the 2 s are over.
        Advance(1.9);
        Assert.False(machine.IsFinished);
        Assert.Equal(!arrives, agent.MovementBehaviour!.PerformingMovement);
        Advance(0.2);

        Assert.True(machine.IsCompleted);
        Assert.False(agent.MovementBehaviour.PerformingMovement);
        var reached = Vector3.Distance(agent.SceneTransform!.Position, state.Destination) < 0.3f;
        Assert.Equal(arrives, reached);
        Step();
        Assert.Equal(AnimHashes.IdleState, agent.AnimationDriver!.CurrentStateHash);
    }

    [Fact]
    public void A_cancelled_move_stops_the_agent_and_fails_without_an_error()
    {
        var agent = Agent(At(0, 0));
        var machine = SequenceSSM.CreateAndRun(new MoveState(At(15, 0), agent, MoveMode.Run));
        Advance(1.0);

        machine.Cancel();
        // Read straight after Cancel and compared a second later, so the agent must stop within
        // the call and not drift on for another frame.
        var stoppedAt = agent.SceneTransform!.Position;
        Advance(1.0);

        Assert.True(machine.IsFailed);
        // A cancelled machine counts as failed, and HasError is what tells it apart from one that
        // broke.
        Assert.False(machine.HasError);
        Assert.Equal(stoppedAt, agent.SceneTransform.Position);
        Assert.Empty(System.Infos);
    }

    /// <summary>
    /// The walk speed is 2, so 3 plays the run blend and 1.5 the walk blend. The speed is written
    /// to RunSpeed in both cases, even while the walk blend plays.
    /// </summary>
    [Theory]
    [InlineData(3f, "Run_blend")]
    [InlineData(1.5f, "Walk_blend")]
    public void A_custom_speed_above_the_walk_speed_runs(float speed, string animation)
    {
        var agent = Agent(At(0, 0));

        SequenceSSM.CreateAndRun(new MoveState.MoveStateBuilder(agent, At(10, 0)).CustomMode(0, speed).Build());
        Step();

        Assert.Equal(AnimationDriver.Hash(animation), agent.AnimationDriver!.CurrentStateHash);
        Assert.Equal(speed, agent.NavigationAgent!.Speed);
        Assert.Equal(speed, agent.AnimationDriver.GetFloat(AnimHashes.RunSpeed));
    }
}
