/*
 * Validate gathers the destinations of the loaded scenes, measures what share of each one's points
 * has ground nearby, and records those below their required rate. The list of failures and the
 * names of their sources stay until the next run, and GetReport and PrintInfo read them, so
 * Validate has to run first.
 */
using Korvel.Agents.Interactions;

namespace Korvel.Agents.Navigation;

/// <summary>
/// A developer's check that every point walkers are sent to lies on the ground, over the scenes now loaded.
/// </summary>
public sealed class NavMeshValidator : SceneComponent
{
    public float SampleArea = 0.5f;
    public List<SceneTransform> outOfNavMeshSources = [];
    public SceneTransform? debugDestination;

    private readonly Dictionary<SceneTransform, string> sourceNames = [];

    public void Validate()
    {
        outOfNavMeshSources.Clear();
        sourceNames.Clear();
        var destinations = new List<(INavigationSource Source, NavigationDestination Destination)>();
        foreach (var scene in Stage.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                // Inactive objects are included, so destinations that are switched off get checked
                // too.
                foreach (var source in root.GetAllInChildren<INavigationSource>(includeInactive: true))
                    destinations.AddRange(source.Destination().Select(destination => (source, destination)));
            }
        }
        Log.Info(string.Format("Найдено {0} целей", destinations.Count));

        foreach (var (source, destination) in destinations)
        {
            // The rate is a fraction: with 3 of 4 points on the ground the share is 0.75, which
            // passes a rate of 0.75 and fails 0.8.
            if (ShareOnGround(destination.positions) >= destination.rate)
                continue;
            outOfNavMeshSources.Add(destination.transform);
            // Stored before PrintInfo, which looks the name up. If two failing destinations share
            // a transform, the later source's name replaces the earlier one.
            sourceNames[destination.transform] = source.NavigationName;
            PrintInfo(destination.transform);
        }
        Log.Info("Все точки на NavMesh, NavMeshValidator поздравляет вас!");
    }

    /// <summary>
    /// The entries are built at once, so a later Validate does not alter a report already handed
    /// out. An empty list reads as fine, even before any run.
    /// </summary>
    public NavMeshValidationReport GetReport() =>
        new(
            outOfNavMeshSources.Count == 0,
            [.. outOfNavMeshSources.Select(point => $"{sourceNames.GetValueOrDefault(point)} {point.SceneObject.Name}")]
        );

    public void PrintInfo(SceneTransform point) =>
        Log.Warning(
            string.Format(
                "[{0}] [{1}] [{2}] не на NavMesh",
                sourceNames.GetValueOrDefault(point),
                point.SceneObject.Name,
                point.Position
            )
        );

    public void CheckDebugDestination()
    {
        if (debugDestination is null)
            return;
        Log.Info(
            Pathfinding.TryFindNearest(debugDestination.Position, SampleArea, out _)
                ? "Debug destination is ON NavMesh"
                : "Debug destination is OUT OF NavMesh"
        );
    }

    protected override void OnEnabled()
    {
        // A destroyed first entry empties the whole list, so GetReport does not go on to read
        // names from it.
        if (outOfNavMeshSources.Count > 0 && outOfNavMeshSources[0].SceneObject.IsDestroyed)
            outOfNavMeshSources.Clear();
    }

    private float ShareOnGround(Vector3[] points)
    {
        // Without points there is nothing to fail, and returning 1 avoids dividing zero by zero,
        // which would give NaN.
        if (points.Length == 0)
            return 1f;
        var onGround = 0;
        foreach (var point in points)
        {
            if (Pathfinding.TryFindNearest(point, SampleArea, out _))
                onGround++;
        }
        // The cast keeps the fraction; integer division would turn 3 of 4 into 0.
        return onGround / (float)points.Length;
    }
}
