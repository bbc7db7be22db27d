/*
 * Checks an agent that follows a path at a given speed, once to the end or round a loop, and the
 * state machine step that wraps it. Simulated time is advanced and the agent's position, rotation
 * and moving flag are read. A receiver counts the completion calls, which come at the end of a
 * path and also when the agent is stopped.
 */
using Korvel.Combat.Paths;
using Korvel.Core.StateMachines;

namespace Korvel.Tests.Combat.Paths;

public sealed class BezierPathTests : EngineTest
{
    private sealed class Receiver : IPathCallbackReceiver
    {
        /// <summary>
        /// A count instead of a flag, so that a second report would show.
        /// </summary>
        public int Completed { get; private set; }

        public void OnPathCompleted() => Completed++;
    }

    private static PathComponent Path(params Vector3[] vertices) =>
        new SceneObject("Path").Spawn().Add(new PathComponent { vertices = [.. vertices] });

    private static BezierPathAgent Follower(float speed) =>
        new SceneObject("Runner").Spawn().Add(new BezierPathAgent { speed = speed });

    [Fact]
    public void A_path_of_ten_at_speed_four_is_done_in_the_frame_two_and_a_half_seconds_in_at_its_end()
    {
        var path = Path(Vector3.Zero, new Vector3(10, 0, 0));
        var runner = Follower(4);
        var receiver = new Receiver();

        runner.MoveTillEnd(path, receiver, freezeZAxis: false);
        // Ten units at speed 4 take 2.5 s, so the runner is still moving at 2.45 and must finish
        // within the next few frames.
        Advance(2.45);
        Assert.True(runner.IsMoving.Value);
        StepUntil(() => receiver.Completed > 0, maxSeconds: 0.2);

        Assert.InRange(Time.Now, 2.49, 2.52);
        Assert.False(runner.IsMoving.Value);
        Assert.Null(runner.Path);
        Assert.Equal(10, runner.Transform.Position.X, 1);
        Advance(1);
        Assert.Equal(1, receiver.Completed);
    }

    [Fact]
    public void A_loop_without_an_end_goes_round_until_stopped_and_then_tells_its_receiver()
    {
        var path = Path(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10));
        // Closing adds a leg from the last point to the first. The sides of the triangle sum to
        // about 34 and the runner covers 240 units in 30 s, so it passes the start several times
        // without reporting an end.
        path.isClosed = true;
        var runner = Follower(8);
        var receiver = new Receiver();

        runner.MoveLoop(path, 0, receiver, freezeZAxis: false);
        Advance(30);
        Assert.True(runner.IsMoving.Value);
        Assert.Equal(0, receiver.Completed);

        runner.Stop();
        Assert.Equal((false, 1), (runner.IsMoving.Value, receiver.Completed));
    }

    [Fact]
    public void A_frozen_follower_stays_upright_on_a_climbing_path_and_only_turns_about_the_vertical()
    {
        var path = Path(Vector3.Zero, new Vector3(0, 10, 10));
        var runner = Follower(2);

        runner.MoveTillEnd(path, null, freezeZAxis: true);
        Advance(1);

        // The path climbs at 45 degrees. With the axis frozen the runner's up stays vertical and
        // its forward level, while its position still rises.
        var up = runner.Transform.Rotation.Rotate(Vectors.Up);
        Assert.Equal(1, up.Y, 3);
        var forward = runner.Transform.Rotation.Rotate(Vectors.Forward);
        Assert.Equal(0, forward.Y, 3);
        Assert.True(runner.Transform.Position.Y > 0.5f);
    }

    [Theory]
    [InlineData(InterruptionMode.Complete, true)]
    [InlineData(InterruptionMode.Cancel, false)]
    public void An_interrupted_step_ends_once_though_stopping_its_follower_reports_the_path_done(
        InterruptionMode mode,
        bool completes
    )
    {
        var path = Path(Vector3.Zero, new Vector3(100, 0, 0));
        var runner = Follower(1);
        var ends = 0;
        // Stopping a follower reports its path as done, so an interruption can reach the step
        // twice. The counter shows that the sequence still ends once, completed or cancelled
        // according to the mode. At speed 1 the path of 100 cannot end by itself here.
        var machine = SequenceSSM.CreateAndRun(_ => ends++, FollowBezierPathState.OneTime(runner, path, true));
        Advance(1);
        Assert.True(runner.IsMoving.Value);

        machine.Interrupt(mode);
        Advance(1);

        Assert.Equal(1, ends);
        Assert.Equal(completes, machine.IsCompleted);
        Assert.False(runner.IsMoving.Value);
    }
}
