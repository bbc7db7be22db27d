namespace Korvel.Agents.Movement;

public enum MoveMode
{
    Walk = 0,
    Run = 1,

    /// <summary>A speed and animation given by the caller.</summary>
    Custom = 2,
}
