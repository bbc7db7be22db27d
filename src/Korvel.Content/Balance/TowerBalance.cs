/*
 * Supplies the defense tower's figures as plain data: its building price, its combat and repair
 * settings, and three upgrade tiers for each of its three facilities. The settings are properties
 * that build a new object on each read, while the tier arrays are built once and shared, so a
 * change made to a tier in play would reach all its readers. Gunner and Spotter fill in the gun
 * and binocular tiers; the footing's are written out in full.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Combat.Weapons;

namespace Korvel.Content.Balance;

/// <summary>
/// What a defense tower costs, holds and deals. A walker takes a few bursts of the first gun; a tower that falls is
/// repaired in three minutes, or at once for 2 gold a minute left, and an engineer heals a hurt one between fights.
/// </summary>
public static class TowerBalance
{
    /// <summary>
    /// Speeding up shares its rate with the other rooms: at 2 a minute, the full 720 seconds come
    /// to 12 × 2 = 24.
    /// </summary>
    public static ConstructionSettings Tower =>
        new()
        {
            constructionCost = 1200,
            constructionTimeSeconds = 720,
            energyConsumption = 1,
            speedUpPerMinuteCost = ModulesBalance.SpeedUpPerMinute,
        };

    /// <summary>
    /// A whole repair skipped at its start comes to 3 × 2 = 6 gold.
    /// </summary>
    public static DefenseTowerSettings Settings =>
        new()
        {
            enemyWeapon = WeaponKinds.Rifle,
            repairBaseTime = new(0, 3, 0),
            repairPerMinuteCost = 2,
            autoHealthIntervalValue = 2,
            autoHealthResetValue = 6,
        };

    public static DefenseTowerBasicSettings Basic => new() { tw = 1 };

    public static readonly FacilityTier[] Footing =
    [
        new()
        {
            // No unlockCost is set here, so the first footing keeps the field's default.
            facilityType = FacilityType.Defense_Tower_Footing,
            towerHealth = 300,
            armor = 1,
        },
        new()
        {
            facilityType = FacilityType.Defense_Tower_Footing,
            unlockCost = 700,
            towerHealth = 450,
            armor = 2,
        },
        new()
        {
            facilityType = FacilityType.Defense_Tower_Footing,
            unlockCost = 2000,
            towerHealth = 650,
            armor = 3,
        },
    ];

    /// <summary>
    /// Damage grows as reload shrinks, so damage over reload climbs faster than either: 12 / 1.2 =
    /// 10, then 18, then 26 / 0.8 = 32.5.
    /// </summary>
    public static readonly FacilityTier[] Gun =
    [
        Gunner(0, damage: 12, reload: 1.2f, perception: 20, distance: 35),
        Gunner(900, damage: 18, reload: 1f, perception: 30, distance: 42),
        Gunner(2600, damage: 26, reload: .8f, perception: 40, distance: 50, energy: 1),
    ];

    public static readonly FacilityTier[] Binocular =
    [
        Spotter(500, perception: 5, distance: 8, warning: 20),
        Spotter(1400, perception: 10, distance: 12, warning: 40),
        Spotter(3600, perception: 15, distance: 16, warning: 60),
    ];

    private static FacilityTier Gunner(
        int price,
        int damage,
        float reload,
        float perception,
        int distance,
        int energy = 0
    ) =>
        new()
        {
            facilityType = FacilityType.Defense_Tower_Gun,
            unlockCost = price,
            towerDamage = damage,
            towerReload = reload,
            perception = perception,
            towerAttackDistance = distance,
            energyConsumption = energy,
        };

    /// <summary>
    /// Writes the same perception and towerAttackDistance fields as Gunner, but leaves damage and
    /// reload unset.
    /// </summary>
    private static FacilityTier Spotter(int price, float perception, int distance, float warning) =>
        new()
        {
            facilityType = FacilityType.Defense_Tower_Binocular,
            unlockCost = price,
            perception = perception,
            towerAttackDistance = distance,
            towerAttackWarning = warning,
        };
}
