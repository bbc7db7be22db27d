using Korvel.Combat.Weapons;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>A tower's repair and heal rules, and the weapon gunmen are handed to shoot at it.</summary>
[TypeAlias(TypeAlias.TowerDefenseSettings)]
public sealed class DefenseTowerSettings : Component
{
    /// <summary>A whole repair's length: x in units of 361 s, y in minutes; z is not read.</summary>
    public static readonly int SecondsPerRepairUnit = 361;

    public WeaponConfig? enemyWeapon;
    public Int3 repairBaseTime;
    public float repairPerMinuteCost;
    public float autoHealthIntervalValue;
    public int autoHealthResetValue;

    public override TypeAlias TypeAlias => TypeAlias.TowerDefenseSettings;

    public WeaponConfig? EnemyWeapon => enemyWeapon;

    public float RepairPerMinuteCost => repairPerMinuteCost;

    public float AutoHealthInterval => autoHealthIntervalValue;

    public int AutoHealthPerInterval => autoHealthResetValue;

    public int RepairTimeIntoSeconds => repairBaseTime.x * SecondsPerRepairUnit + repairBaseTime.y * 60;
}

/// <summary>Three whole numbers, as the editor authors a tower's repair time.</summary>
public record struct Int3(int x, int y, int z);

public sealed class DefenceTowerSettingsBuilder : ComponentBuilder<DefenseTowerSettings>;
