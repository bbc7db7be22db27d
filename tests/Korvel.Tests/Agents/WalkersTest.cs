using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Shell.Holders;
using Korvel.Testing;

namespace Korvel.Tests.Agents;

/// <summary>A base's ground, 40 by 40 around the origin, its movement system, and walkers on it.</summary>
public abstract class WalkersTest : EngineTest
{
    protected WalkersTest()
    {
        var ground = new SceneObject("Ground");
        ground.Add(new NavigationSurface { Size = new Vector2(40, 40) });
        ground.Spawn();
        var system = new SceneObject("Movement");
        System = system.Add(new MovementSystem());
        system.Spawn();
        Game.CurrentCenter = new CenterController { MovementSystem = System };
    }

    protected MovementSystem System { get; }

    protected static Vector3 At(float x, float z) => new(x, 0, z);

    protected static MovementBehaviour Walker(Vector3 position, string name = "Walker")
    {
        var body = new SceneObject(name);
        body.Transform.Position = position;
        var agent = body.Add(new NavigationAgent { StoppingDistance = 0.1f });
        var walker = body.Add(new MovementBehaviour { navigationAgent = agent });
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
