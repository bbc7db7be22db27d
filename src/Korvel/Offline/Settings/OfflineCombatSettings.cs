namespace Korvel.Offline.Settings;

/// <summary>The tuning of an attack fought while the player is away.</summary>
public sealed class OfflineCombatSettings
{
    public float WMod;
    public float ArmMod;
    public float CombatDifficultyModifier;
    public float MinPlayerPowerModifier;
    public float MaxPlayerPowerModifier;
    public float HPLostPercentModifier;
    public float DamageInstancesCountModifier;
    public float DamageInstanceModifier;
}
