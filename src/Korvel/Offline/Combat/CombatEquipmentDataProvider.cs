/*
 * Merges the arsenal's armor effect and average weapon into one CombatEquipmentData, raising only
 * the power by the active weapon damage bonus.
 */
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Services.Registry;

namespace Korvel.Offline.Combat;

/// <summary>The arsenal summed up for an attack fought while the player is away.</summary>
public static class CombatEquipmentDataProvider
{
    public static CombatEquipmentData GetCombatEquipmentData(ArsenalController arsenal)
    {
        // A percentage, and 0 when no effects controller is registered: 0 leaves the weapon's
        // power as it is, 100 doubles it.
        var bonus = ServicesRegistry
            .Get<IActiveEffectsController>()
            ?.GetEffect<RecruitsWeaponsDamageIncreasePercent>()
            .Value.Total
            ?? 0;
        var weapon = arsenal.CalculateAverageWeapon();
        return new CombatEquipmentData
        {
            Armor = arsenal.ArmorEffect,
            Power = (bonus / 100 + 1) * weapon.Power,
            AttackTime = weapon.AttackTime,
            AttackRange = weapon.AttackRange,
            Perception = weapon.Perception,
        };
    }
}
