namespace Korvel.Agents.Navigation;

/// <summary>Switches on navigation obstacles that are authored off, once their object starts.</summary>
public abstract class NavMeshObstacleController : SceneComponent;
