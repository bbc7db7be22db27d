using Korvel.Content.Models;
using Korvel.Recruits.Patrols;
using Korvel.Recruits.Staff;

namespace Korvel.Content.Recruits.Patrols;

/// <summary>The patrol routes of a base's scene: the mechanic on its root, and a round of points at each module.</summary>
public static class PatrolRoutes
{
    /// <summary>A patrol stops this long at each point, looking about.</summary>
    private const float MinWait = 3f;
    private const float MaxWait = 6f;

    /// <summary>The mechanic and the base's own route, through the given points of the grounds.</summary>
    public static PatrolMechanic Mechanic(SceneObject root, params Vector3[] grounds)
    {
        var mechanic = root.Add(new PatrolMechanic());
        Route(root, 1, grounds);
        return mechanic;
    }

    /// <summary>
    /// A route at a module, through points given in the base's own frame; only built modules are patrolled.
    /// </summary>
    public static PatrolBehaviour Route(SceneObject anchor, float weight, params Vector3[] points)
    {
        var route = anchor.Child("Patrol");
        var origin = anchor.Transform.Position;
        var behaviour = anchor.Add(
            new PatrolBehaviour
            {
                weight = weight,
                minWaitTime = MinWait,
                maxWaitTime = MaxWait,
                patrolInfos =
                [
                    .. points.Select(
                        (point, i) =>
                            new SpawnInfo
                            {
                                point = route.Child($"PatrolPoint{i + 1}", at: point - origin).Transform,
                                outdoors = true,
                            }
                    ),
                ],
            }
        );
        return behaviour;
    }
}
