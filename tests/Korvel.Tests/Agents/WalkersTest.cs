/*
 * Builds the scene that walking tests share: a navigation surface, a movement system, a center
 * that points at it and an animation command buffer. The constructor spawns these before a derived
 * test can place anything, so walkers find ground and system in place. Agent builds on Walker and
 * adds animation and speeds, while Wall puts obstacles in the way.
 */
using Korvel.Agents.Defence;
using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;
using Korvel.Shell.Holders;
using Korvel.Testing;

namespace Korvel.Tests.Agents;

/// <summary>A base's ground, 40 by 40 around the origin, its movement system, and walkers on it.</summary>
public abstract class WalkersTest : EngineTest
{
    protected WalkersTest()
    {
        // Coordinates given to Walker and Wall should stay between -20 and 20 on x and z, or they
        // fall off this surface.
        var ground = new SceneObject("Ground");
        ground.Add(new NavigationSurface { Size = new Vector2(40, 40) });
        ground.Spawn();
        var system = new SceneObject("Movement");
        System = system.Add(new MovementSystem());
        system.Spawn();
        // Lets code that is not handed the movement system reach it through the current center.
        Game.CurrentCenter = new CenterController { MovementSystem = System };
        new SceneObject("Animations").Spawn().Add(new AnimationCommandBuffer());
    }

    /// <summary>Walks at 2 units a second and runs at 5.</summary>
    protected static TestAgent Agent(Vector3 position, string name = "Agent")
    {
        var walker = Walker(position, name);
        var controller = new AnimationController
        {
            States =
            [
                new("Idle"),
                new("Walk_blend", new AnimationClip { Length = 1, Loop = true }),
                new("Run_blend", new AnimationClip { Length = 1, Loop = true }),
                new("Action", new AnimationClip { Length = 1, Loop = true }),
            ],
            Parameters = [new("walk_speed"), new("run_speed")],
        };
        // Walker has already spawned the body, so the driver joins a live object and is given its
        // controller at creation.
        var animator = walker.SceneObject.Add(new AnimationDriver { Controller = controller });
        return new TestAgent(
            walker,
            animator,
            new GenericMovementController(2, 5, AnimHashes.WalkState, AnimHashes.RunState)
        );
    }

    protected MovementSystem System { get; }

    protected static Vector3 At(float x, float z) => new(x, 0, z);

    protected static MovementBehaviour Walker(Vector3 position, string name = "Walker")
    {
        var body = new SceneObject(name);
        body.Transform.Position = position;
        var agent = body.Add(new NavigationAgent { StoppingDistance = 0.1f });
        var walker = body.Add(new MovementBehaviour { navigationAgent = agent });
        // Position and both components are set before the spawn, so the walker enters the scene at
        // its place with its navigation agent wired.
        body.Spawn();
        return walker;
    }

    protected static SceneObject Wall(Vector3 center, float width, float depth)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = center;
        wall.Add(new NavigationObstacle { Size = new Vector3(width, 3, depth) });
        wall.Spawn();
        return wall;
    }
}
