namespace Korvel.Agents.Movement;

/// <summary>
/// One registered move, shared by the walker (its current move) and the movement system's lists: the walker sets the
/// status, the system reads it.
/// </summary>
public sealed class MovementInfo(
    MovementStatus status,
    float arriveTime,
    MovementBehaviour behaviour,
    float arriveDistance
)
{
    public MovementStatus status = status;

    /// <summary>Expected arrival, in seconds of scaled frame time since start.</summary>
    public float arriveTime = arriveTime;
    public MovementBehaviour behaviour { get; private set; } = behaviour;
    public float arriveDistance { get; private set; } = arriveDistance;

    /// <summary>Whether one of the movement system's lists still holds it; only then may it not be reused.</summary>
    internal bool listed;

    /// <summary>Makes a spent record a new one, as the movement system reuses records that nothing holds any more.</summary>
    internal void Reuse(float arriveTime, MovementBehaviour behaviour, float arriveDistance) =>
        (status, this.arriveTime, this.behaviour, this.arriveDistance, listed) = (
            MovementStatus.Active,
            arriveTime,
            behaviour,
            arriveDistance,
            false
        );
}
