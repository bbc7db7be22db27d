namespace Korvel.Combat.Fighters;

public enum ArmMode
{
    /// <summary>Fetches a weapon from the arsenal when a fight starts and gives it back after.</summary>
    RunToArsenal = 0,

    /// <summary>Owns the weapon of its settings.</summary>
    AlwaysArmed = 20,
}
