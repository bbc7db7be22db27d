namespace Korvel.Combat.Drones;

public enum DroneState
{
    /// <summary>Never activated.</summary>
    None = 0,

    /// <summary>Flying from its start to its target.</summary>
    Moving = 1,

    /// <summary>Hovering at a fly point.</summary>
    Observation = 2,

    /// <summary>Blowing up after a tap.</summary>
    ProcessExplosion = 3,

    /// <summary>Done; back to its pool at the end of the frame.</summary>
    ReadyForRemove = 4,
}
