/*
 * Collects sources and bounds, then builds them into one set of navigation data. Adding or
 * removing a source, or setting bounds, changes no ground until UpdateNavMesh runs. ClearNavMesh
 * is what registers the data with Pathfinding, so it has to come before the first build for that
 * ground to be in use; it keeps the bounds.
 */
namespace Korvel.Agents.Navigation;

/// <summary>Builds ground while the game runs from the sources it is given, inside its bounds.</summary>
public sealed class NavMeshManager
{
    private const float AgentRadius = 0.3f;

    private NavigationData navMeshData = new();
    private IDisposable? navMeshDataInstance;
    private Bounds bounds;
    private readonly List<NavigationSource> navMeshSources = [];

    public IReadOnlyList<NavigationSource> Sources => navMeshSources;

    /// <summary>Replaces the ground with fresh, empty ground and forgets every source.</summary>
    public void ClearNavMesh()
    {
        // Disposing the old registration first takes the previous ground out before its
        // replacement is added.
        navMeshDataInstance?.Dispose();
        navMeshData = new NavigationData();
        navMeshDataInstance = Pathfinding.Add(navMeshData);
        navMeshSources.Clear();
    }

    public void SetBounds(Bounds newBounds) => bounds = newBounds;

    public void AddSource(NavigationSource source)
    {
        // A source listed already is reported and skipped, so one RemoveSource call is enough to
        // undo any number of adds.
        if (navMeshSources.Contains(source))
        {
            Log.Error("Такой навмеш уже есть");
            return;
        }
        navMeshSources.Add(source);
    }

    public void AddSource(IEnumerable<NavigationSource> sources)
    {
        foreach (var source in sources)
            AddSource(source);
    }

    public void RemoveSource(NavigationSource source) => navMeshSources.RemoveAll(listed => listed == source);

    public void RemoveSource(IEnumerable<NavigationSource> sources)
    {
        foreach (var source in sources)
            RemoveSource(source);
    }

    public void UpdateNavMesh() => navMeshData.Build(navMeshSources, bounds, GetNavMeshBuildSettings());

    /// <summary>
    /// Copies the default settings and changes only the agent radius, to 0.3.
    /// </summary>
    public static NavigationSettings GetNavMeshBuildSettings() =>
        NavigationSettings.Default with
        {
            AgentRadius = AgentRadius,
        };

    public static bool ValidateNavMeshSettings(Bounds bounds, NavigationSettings settings)
    {
        var fine = true;
        // Logs each problem instead of stopping at the first.
        foreach (var problem in settings.ProblemsWith(bounds))
        {
            Log.Error($"Pathfinding problem -{problem}");
            fine = false;
        }
        return fine;
    }
}
