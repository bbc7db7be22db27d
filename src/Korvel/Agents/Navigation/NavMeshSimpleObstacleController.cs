namespace Korvel.Agents.Navigation;

/// <summary>Switches on the obstacle of its own object.</summary>
public sealed class NavMeshSimpleObstacleController : NavMeshObstacleController
{
    protected override void OnStarted() => Get<NavigationObstacle>()?.Enabled = true;
}
