namespace Korvel.Combat.Drones;

public enum DroneMovingType
{
    /// <summary>From outside the base to the first point.</summary>
    GlidingIn = 0,
    FromPointToPoint = 1,

    /// <summary>From the current point out of the base.</summary>
    MoveOut = 2,
}
