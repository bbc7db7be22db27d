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
    public readonly MovementBehaviour behaviour = behaviour;
    public readonly float arriveDistance = arriveDistance;
}
