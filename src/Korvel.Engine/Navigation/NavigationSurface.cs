namespace Korvel.Engine.Navigation;

/// <summary>
/// A rectangle of ground around its object, there while the component is enabled. All ground lies at the height
/// of the first surface, and later surfaces lie over earlier ones.
/// </summary>
public sealed class NavigationSurface : SceneComponent
{
    public Vector3 Center;

    /// <summary>Along the object's x and z.</summary>
    public Vector2 Size = new(100f, 100f);
    public int Area = NavigationAreas.Walkable;

    /// <summary>How far walkers keep from obstacles. The largest radius of all surfaces counts.</summary>
    public float AgentRadius = NavigationSettings.Default.AgentRadius;

    private IDisposable? _registration;

    protected override void OnEnabled()
    {
        var local = NavigationSource.Rectangle(Center, Size, Area);
        var source = local with { ToWorld = local.ToWorld * Transform.LocalToWorld };
        var data = new NavigationData();
        data.Build([source], source.Bounds, new NavigationSettings(AgentRadius));
        _registration = Pathfinding.Add(data);
    }

    protected override void OnDisabled() => _registration?.Dispose();
}
