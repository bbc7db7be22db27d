namespace Korvel.Combat.Drones;

/// <summary>One flight of a drone, from its activation until it is pooled again.</summary>
public sealed class DroneModel
{
    public Vector3 StartPoint;
    public Vector3 TargetPoint;
    public float Distance;
    public float Progress;
    public DroneMovingType MovingType = DroneMovingType.GlidingIn;
    public Quaternion TargetRotation = Quaternion.Identity;
    public float ObservationMinDuration;
    public float ObservationMaxDuration;
    public float EndObservationTime;
    public float EndLifeTime;

    /// <summary>The fly point this drone holds; −1 for none.</summary>
    public int SelectedPointIndex = -1;
}
