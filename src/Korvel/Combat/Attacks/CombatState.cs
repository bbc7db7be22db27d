namespace Korvel.Combat.Attacks;

/// <summary>The cold phase waits for the first enemy to break in; the hot phase is the fight inside the base.</summary>
public enum CombatState
{
    None = 0,
    Preparing = 1,
    ColdPhase = 2,
    HotPhase = 3,
    Finished = 4,
}
