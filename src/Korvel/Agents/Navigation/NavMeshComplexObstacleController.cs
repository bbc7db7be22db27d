/*
 * On start, switches on the obstacles found under a root object, searching its own hierarchy by
 * name when no root was assigned. The done flag is set only after the obstacles are on, so a
 * failed search leaves it false.
 */
namespace Korvel.Agents.Navigation;

/// <summary>Switches on every obstacle under a root of its object, once.</summary>
public sealed class NavMeshComplexObstacleController : NavMeshObstacleController
{
    public SceneTransform? navMeshRootObject;
    public bool sourcesBuilded;

    protected override void OnStarted()
    {
        if (sourcesBuilded)
            return;
        if (navMeshRootObject is null && !FindNavMeshRoot())
            return;
        // Non-null here: either it was assigned, or FindNavMeshRoot returned true after filling
        // it.
        foreach (var obstacle in navMeshRootObject!.SceneObject.GetAllInChildren<NavigationObstacle>())
            obstacle.Enabled = true;
        sourcesBuilded = true;
    }

    public bool FindNavMeshRoot()
    {
        Log.Error($"Не установили ссылку на объект с навмешем в {SceneObject.Name} попробуем найти по имени");
        navMeshRootObject = FindByName(Transform);
        if (navMeshRootObject is null)
        {
            Log.Error("Не нашли, дальше ничего делать не будем, никаких навмешей");
            return false;
        }
        Log.Error("Нашли, но лучше все же поставить его на место");
        return true;
    }

    /// <summary>
    /// Depth first, a parent before its children, so the first match in child order wins; case
    /// matters.
    /// </summary>
    private static SceneTransform? FindByName(SceneTransform at)
    {
        if (at.SceneObject.Name.Contains("NavMesh", StringComparison.Ordinal))
            return at;
        foreach (var child in at.Children)
        {
            if (FindByName(child) is { } found)
                return found;
        }
        return null;
    }
}
