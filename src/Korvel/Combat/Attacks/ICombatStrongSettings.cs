namespace Korvel.Combat.Attacks;

/// <summary>How strong a base's attacks are for the strength of its defenders.</summary>
public interface ICombatStrongSettings
{
    float DiffMod { get; }
    float ArmorMod { get; }
    float AllyPowerMod { get; }

    /// <summary>The base's progress in percent.</summary>
    void DoUpdateProgress(float progress);
}
