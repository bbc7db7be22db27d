namespace Korvel.Combat.Fighters;

/// <summary>How a fighter comes by its weapon.</summary>
public enum ArmMode
{
    /// <summary>Fetches one from the arsenal when a fight starts and gives it back after.</summary>
    RunToArsenal = 0,

    /// <summary>Owns the weapon of its settings.</summary>
    AlwaysArmed = 20,
}
