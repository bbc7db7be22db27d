/*
 * Gives navigation tests one-line helpers that each put a single component on a new, spawned scene
 * object and return it. They go through Place, while At keeps test positions on the plane y = 0.
 */
namespace Korvel.Engine.Tests.Navigation;

/// <summary>Builds ground, walls and walkers.</summary>
public abstract class NavigationTest : EngineTest
{
    protected static Vector3 At(float x, float z) => new(x, 0, z);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but was {actual}.");

    /// <summary>
    /// Size is the full extent around the origin: a width of 200 reaches from -100 to 100.
    /// </summary>
    protected static NavigationSurface Lay(float width, float depth, int area = NavigationAreas.Walkable) =>
        Place(new NavigationSurface { Size = new Vector2(width, depth), Area = area }, default);

    protected static NavigationObstacle Wall(Vector3 center, float width, float depth, float yaw = 0) =>
        Place(new NavigationObstacle { Size = new Vector3(width, 5, depth) }, center, yaw);

    protected static NavigationAgent Walker(Vector3 position, float speed = 10) =>
        Place(new NavigationAgent { Speed = speed }, position);

    private static T Place<T>(T component, Vector3 position, float yaw = 0)
        where T : SceneComponent
    {
        var owner = new SceneObject(typeof(T).Name);
        // Pose and component are set before Spawn, so the component starts at its final position.
        owner.Transform.SetPose(position, Rotations.Euler(0, yaw, 0));
        owner.Add(component);
        owner.Spawn();
        return component;
    }
}
