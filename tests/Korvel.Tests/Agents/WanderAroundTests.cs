/*
 * Checks wandering in two ways. The first test drives WanderAroundTask directly with an agent that
 * can do nothing but stretch on the spot, so cycle counting shows up as plain timing. The second
 * builds a complete background character, lets it stroll within a rectangle and then deactivates
 * it. Time moves when a test calls Step or Advance, and statuses are read between those calls.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Positions;
using Korvel.Bases.Modules;
using Korvel.Core.Skins;
using Korvel.Tests.Core.Skins;
using TaskStatus = Korvel.Agents.Brains.TaskStatus;

namespace Korvel.Tests.Agents;

public class WanderAroundTests : WalkersTest
{
    private static readonly int Stretch = AnimationDriver.Hash("Stretch");

    [Fact]
    public void A_limit_of_one_runs_exactly_one_activity_and_no_limit_never_ends_on_its_own()
    {
        var once = new WanderAroundTask(Idler(), maxCycles: 1, Priorities.Highest);
        once.Assign(IdleAgent(At(0, 0)));
        once.Start();
        Step();
        Assert.Equal(TaskStatus.Performing, once.TaskStatus);
        // The stretch lasts 0.5 seconds, so 0.7 covers one activity with a margin for the frames
        // around it.
        Advance(0.7);
        Assert.Equal(TaskStatus.Finished, once.TaskStatus);

        var forever = new WanderAroundTask(Idler(), maxCycles: -1, Priorities.Highest);
        forever.Assign(IdleAgent(At(5, 5)));
        forever.Start();
        // Five seconds is room for about ten stretches, far beyond the single one that ended the
        // task above.
        Advance(5);
        Assert.Equal(TaskStatus.Performing, forever.TaskStatus);
        forever.Cancel();
        Assert.True(forever.StateMachine!.IsFailed);
    }

    [Fact]
    public void A_background_character_strolls_inside_its_areas_until_the_base_lets_it_go()
    {
        var body = Looks.Soldier((KorvelSkinType.Default, "Coat")).SceneObject;
        var navigation = body.Add(new NavigationAgent { StoppingDistance = 0.1f });
        body.Add(new Korvel.Agents.Movement.MovementBehaviour { navigationAgent = navigation });
        // An idle chance of 0 leaves strolling as the activity, so the character has to leave its
        // starting point.
        var wander = body.Add(new WanderAroundBehaviour { idleChance = 0, rectAreas = Areas(body) });
        var character = body.Add(new AgentBehaviour { walkSpeed = 2, runSpeed = 4 });

        character.InitializeAndStartWandering();
        Assert.Equal(TaskStatus.Performing, character.Task!.TaskStatus);
        Assert.Equal(2, character.MovementStats!.WalkSpeed);
        Advance(3);
        var position = character.NavigationPosition;
        Assert.InRange(position.X, -4, 4);
        Assert.InRange(position.Z, -4, 4);
        // Staying inside the area would also hold for a character that stood still, so this asks
        // for proof of a walk.
        Assert.NotEqual(Vector3.Zero, position);

        // Kept in a local because its status is read after Deactivate, when members of the
        // character such as IsSpecial throw.
        var task = character.Task;
        character.Deactivate();
        Step();
        Assert.Equal(TaskStatus.Canceled, task.TaskStatus);
        Assert.True(body.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => character.IsSpecial);
        Assert.Throws<InvalidOperationException>(() => character.ApplyStatsChanges([]));
        Assert.NotNull(wander);
    }

    /// <summary>
    /// The rectangle starts at -4, -4 and is 8 wide and 8 deep, so it spans -4 to 4 on both axes,
    /// the range the test asserts.
    /// </summary>
    private static RectAreas Areas(SceneObject owner) =>
        owner.Add(new RectAreas { rects = [new HeightRect(new Rect(-4, -4, 8, 8), 0)] });

    private static WanderAroundBehaviour Idler()
    {
        var place = new SceneObject("Place");
        // An idle chance of 1 with a single animation makes the choice of activity certain, so the
        // timings do not depend on luck.
        var wander = place.Add(new WanderAroundBehaviour { idleChance = 1, idleAnimations = [Stretch] });
        place.Spawn();
        return wander;
    }

    /// <summary>An agent whose stretch takes half a second.</summary>
    private static TestAgent IdleAgent(Vector3 position)
    {
        var agent = Agent(position);
        var controller = agent.AnimationDriver!.Controller!;
        // Keeps the shared states and appends Stretch, so the hash that Idler hands out names a
        // state this agent's driver has.
        controller.States = [.. controller.States, new("Stretch", new AnimationClip { Length = 0.5f, Loop = true })];
        return agent;
    }
}
