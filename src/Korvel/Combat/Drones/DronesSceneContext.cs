namespace Korvel.Combat.Drones;

/// <summary>Where drones hover over a base, and the point they face while they do.</summary>
public sealed class DronesSceneContext : SceneComponent
{
    public Vector3[] Points = [];
    public Vector3 baseCenter;
}
