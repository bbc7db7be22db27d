namespace Korvel.Offline.Combat;

/// <summary>What every recruit takes from the arsenal into an attack fought while the player is away.</summary>
public sealed class CombatEquipmentData
{
    public float Power { get; set; }
    public float AttackTime { get; set; }

    /// <summary>Filled for completeness; the reckoning of an attack does not use it.</summary>
    public float AttackRange { get; set; }

    public float Perception { get; set; }
    public float Armor { get; set; }
}
