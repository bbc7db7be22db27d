/*
 * Tests the sequences InteractionBuilder makes to bring an agent to a point, have it work there
 * and let it go. The constructor sets up an agent with two hand bones and a bench with an
 * approach, a warp position, an animation and a wrench. Tests build a sequence from the bench, run
 * it with SequenceSSM.CreateAndRun and advance time by hand. A Listener on the bench writes what
 * it is told to _told, which shows whether the interaction started, completed or was interrupted.
 */
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Services.Sources;
using Korvel.Shell.Animations;

namespace Korvel.Tests.Agents.Interactions;

public sealed class InteractionBuilderTests : WalkersTest
{
    private readonly List<string> _told = [];
    private readonly TestAgent _agent;
    private readonly InteractionInfo _bench;

    public InteractionBuilderTests()
    {
        _agent = Agent(At(-6, 0));
        foreach (var hand in (string[])[EquipmentController.RightHand, EquipmentController.LeftHand])
            new SceneObject(hand).Transform.SetParent(_agent.SceneTransform);
        _agent.EquipmentController = _agent.SceneObject!.Add(new EquipmentController());
        // Bind comes after the hands are attached, or the wrench would have no right-hand bone to
        // hang on.
        _agent.EquipmentController.Bind();

        var wrench = new SceneObject("Wrench");
        wrench.Add(new Item { slotType = SlotType.RightHand });
        _bench = new InteractionInfo
        {
            approach = Point("Approach", At(6, 0)),
            warpOnApproach = true,
            warp = Point("Seat", new Vector3(6.5f, 0, 0.5f)),
            agentState = AnimHashes.ActionState,
            items = [new SceneObjectSource { sourceType = SourceType.Project, sceneObject = wrench }],
        };
        _bench.AddHandler(new Listener(_told));
    }

    [Fact]
    public void An_agent_walks_round_a_wall_to_the_point_works_there_with_its_tool_and_frees_it()
    {
        // The wall stands across the straight line from x = -6 to x = 6, so the agent has to walk
        // round it.
        Wall(At(0, 0), width: 1, depth: 12);
        var machine = SequenceSSM.CreateAndRun(InteractionBuilder.Default(_bench, _agent, waitTime: 3));

        // The point is taken as soon as the sequence runs, while the agent is still on its way.
        Assert.True(_bench.IsOccupied);
        // The start is told on arrival and not at departure, so it marks the end of the walk.
        StepUntil(() => _told.Count > 0, maxSeconds: 15);
        Step();

        Assert.Equal(["started"], _told);
        // The agent ends on the warp position, not on the approach point it walked to.
        Assert.Equal(_bench.warp!.Position, _agent.SceneTransform!.Position);
        Assert.Single(_agent.EquipmentController!.EquippedItems);
        Assert.Equal(AnimHashes.ActionState, _agent.AnimationDriver!.CurrentStateHash);
        // Slightly longer than the wait of 3, after which the tool, the animation and the point
        // must all be released.
        Advance(3.1);

        Assert.True(machine.IsCompleted);
        Assert.Equal(["started", "completed"], _told);
        Assert.False(_bench.IsOccupied);
        Assert.Empty(_agent.EquipmentController.EquippedItems);
        Assert.Equal(AnimHashes.IdleState, _agent.AnimationDriver.CurrentStateHash);
    }

    [Fact]
    public void A_cancelled_approach_stops_the_agent_frees_the_point_and_tells_of_the_interruption()
    {
        var machine = SequenceSSM.CreateAndRun(InteractionBuilder.Default(_bench, _agent, waitTime: 3));
        // One second in, the agent is still walking, which is why only the interruption is told
        // and no start.
        Advance(1.0);

        machine.Cancel();

        Assert.True(machine.IsFailed);
        // A cancelled sequence counts as failed, but not as one that broke with an error.
        Assert.False(machine.HasError);
        Assert.False(_bench.IsOccupied);
        Assert.False(_agent.MovementBehaviour!.PerformingMovement);
        Assert.Equal(["interrupted"], _told);
    }

    /// <summary>
    /// The animation takes 2 seconds, so a wait of 4 plays it at 2 / 4 = 0.5; a wait of 0 gives
    /// nothing to stretch over and keeps speed 1.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.5f)]
    [InlineData(0f, 1f)]
    public void A_stretched_animation_lasts_the_whole_wait(float waitTime, float speed)
    {
        (_bench.adjustAnimationSpeed, _bench.animationTime, _bench.approach) = (true, 2f, null);

        var machine = SequenceSSM.CreateAndRun(InteractionBuilder.Default(_bench, _agent, waitTime));
        Advance(2.0);
        Assert.Equal(speed, _agent.AnimationDriver!.Speed);
        // Five seconds in total, past the wait of 4.
        Advance(3.0);

        // A wait of zero lasts until the interaction is cancelled.
        Assert.Equal(waitTime > 0, machine.IsCompleted);
    }

    [Fact]
    public void Without_a_wait_the_agent_keeps_its_tool_and_its_animation()
    {
        // With no approach there is no walk, so two steps are enough to get through the sequence.
        _bench.approach = null;

        var machine = SequenceSSM.CreateAndRun(InteractionBuilder.FromInfo(_bench).NoWait().Build(_agent));
        Step(2);

        Assert.True(machine.IsCompleted);
        // Unlike a timed interaction, this one completes without putting the tool away or going
        // back to idle.
        Assert.Single(_agent.EquipmentController!.EquippedItems);
        Assert.Equal(AnimHashes.ActionState, _agent.AnimationDriver!.CurrentStateHash);
        Assert.Equal(["started", "completed"], _told);
    }

    [Fact]
    public void A_teleport_puts_the_agent_on_the_point_without_walking()
    {
        var machine = SequenceSSM.CreateAndRun(InteractionBuilder.FromInfo(_bench).TeleportAndWarpOnly().Build(_agent));
        Step(2);

        Assert.True(machine.IsCompleted);
        Assert.Equal(_bench.warp!.Position, _agent.SceneTransform!.Position);
        Assert.Empty(_agent.EquipmentController!.EquippedItems);
        // Only the move takes place: no tool is handed out, the listener hears nothing and the
        // point is left free.
        Assert.Empty(_told);
        Assert.False(_bench.IsOccupied);
    }

    private static SceneTransform Point(string name, Vector3 position)
    {
        var point = new SceneObject(name);
        point.Transform.Position = position;
        point.Spawn();
        return point.Transform;
    }

    private sealed class Listener(List<string> told) : IInteractionHandler
    {
        public void OnStarted(IAgent agent, InteractionInfo info) => told.Add("started");

        public void OnCompleted(IAgent agent, InteractionInfo info) => told.Add("completed");

        public void OnInterrupted(IAgent agent, InteractionInfo info) => told.Add("interrupted");
    }
}
