using Korvel.Agents.Interactions;
using Korvel.Agents.Navigation;
using Korvel.Agents.Positions;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Patrols;

/// <summary>
/// Where patrols go around one module, or the base itself: a few fixed points, or rectangles of ground to draw points
/// from. Modules with a heavier weight are visited more often.
/// </summary>
public sealed class PatrolBehaviour : SceneComponent, INavigationSource
{
    public const float requiredNavMeshRate = 0.8f;

    public float weight = 1;
    public float minWaitTime = 2;
    public float maxWaitTime = 3;

    /// <summary>The points of points mode.</summary>
    public SpawnInfo[] patrolInfos = [];
    public bool areaMode;

    /// <summary>The rectangles of area mode.</summary>
    public RectAreas? rectAreas;

    /// <summary>One entry per rectangle of <see cref="rectAreas"/>.</summary>
    public bool[] outdoors = [];

    public string NavigationName => SceneObject.Name + (areaMode ? " [Area]" : " [Points]");

    public IEnumerable<NavigationDestination> Destination()
    {
        if (areaMode)
        {
            yield return Areas().Destinations(requiredNavMeshRate);
            yield break;
        }
        foreach (var info in patrolInfos)
        {
            if (info.point is { } point)
                yield return new NavigationDestination(point, [point.Position], 1f);
        }
    }

    public IEnumerable<SceneTransform> Destinations()
    {
        foreach (var info in patrolInfos)
        {
            if (info.point is { } point)
                yield return point;
        }
    }

    /// <summary>Where a sergeant may appear: a point of the module, and whether it is out in the open.</summary>
    public IPointInfo SamplePoint()
    {
        if (!areaMode)
            return RandomPatrolInfo();
        var areas = Areas();
        var position = NavMeshSystem.RandomPointInsideAnyRect(areas, out var index);
        if (index >= outdoors.Length)
            throw new InvalidOperationException(
                $"{SceneObject.Name} says nothing of its rectangle {index} being outdoors."
            );
        return new PointInfo(position, outdoors[index]);
    }

    /// <summary>
    /// Where the next patrol walks to. In points mode a random one of the points, as for <see cref="SamplePoint"/>:
    /// a patrol must never be sent to the world's origin.
    /// </summary>
    public Vector3 PatrolPoint() =>
        areaMode ? NavMeshSystem.RandomPointInsideAnyRect(Areas()) : RandomPatrolInfo().Position;

    public float WaitTime() => Rng.Range(minWaitTime, maxWaitTime);

    private SpawnInfo RandomPatrolInfo() =>
        patrolInfos.Length > 0
            ? patrolInfos[Rng.Range(0, patrolInfos.Length)]
            : throw new InvalidOperationException($"{SceneObject.Name} has no patrol points.");

    private RectAreas Areas() =>
        rectAreas ?? throw new InvalidOperationException($"{SceneObject.Name} patrols areas but has none.");
}
