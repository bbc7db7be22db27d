using Korvel.Agents.Stats;

namespace Korvel.Bases.Facilities;

/// <summary>
/// What reaching one tier of a facility costs and what the tier gives. A plain value: copied, never shared.
/// </summary>
public struct FacilityTier
{
    public FacilityType facilityType;

    /// <summary>Cash price of reaching this tier.</summary>
    public int unlockCost;

    /// <summary>Seconds an interaction with the facility lasts (a mission, for a transport).</summary>
    public float time;

    public float income;
    public int energyConsumption;
    public int waterConsumption;

    /// <summary>Energy capacity the tier adds.</summary>
    public int energyProfit;

    /// <summary>Cash capacity the tier adds to the headquarters safe.</summary>
    public int addedSafeCapacityProfit;

    /// <summary>Water capacity the tier adds.</summary>
    public int waterProfit;

    /// <summary>Needs given to a recruit per interaction.</summary>
    public float food;
    public float joy;
    public float comfort;

    /// <summary>Stats given to a recruit per interaction.</summary>
    public float speed;
    public float currentHp;
    public float maxHp;
    public float perception;
    public float armor;
    public float range;
    public float area;
    public float attackRate;
    public float power;
    public float work;

    /// <summary>Seconds a transport takes to repair.</summary>
    public int repairTime;

    public int towerHealth;
    public int towerDamage;

    /// <summary>Seconds between two shots of a tower gun.</summary>
    public float towerReload;

    public int towerAttackDistance;

    /// <summary>Seconds added to the warning before an attack.</summary>
    public float towerAttackWarning;

    public static FacilityTier Empty() => default;

    public readonly int BaseUnlockCost => unlockCost;

    public static FacilityTier operator +(FacilityTier left, FacilityTier right) => Combine(left, right, 1);

    public static FacilityTier operator -(FacilityTier left, FacilityTier right) => Combine(left, right, -1);

    /// <summary>
    /// This tier boosted by a bound effect: the gains add up, but the price and the consumption stay this tier's own.
    /// </summary>
    public readonly FacilityTier WithBound(FacilityTier right)
    {
        var sum = this + right;
        sum.facilityType = right.facilityType;
        sum.unlockCost = unlockCost;
        sum.energyConsumption = energyConsumption;
        sum.waterConsumption = waterConsumption;
        return sum;
    }

    /// <summary>Clears every value but the kind and the price.</summary>
    public void Reset() => this = new FacilityTier { facilityType = facilityType, unlockCost = unlockCost };

    public readonly float GetCurrent(Stat stat) =>
        stat switch
        {
            Stat.Income => income,
            Stat.Time => time,
            Stat.EnergyConsumption => energyConsumption,
            Stat.WaterConsumption => waterConsumption,
            Stat.EnergyProfit => energyProfit,
            Stat.WaterProfit => waterProfit,
            Stat.Food => food,
            Stat.Joy => joy,
            Stat.Comfort => comfort,
            Stat.Work => work,
            Stat.MaxHp => maxHp,
            Stat.CurrentHp => currentHp,
            Stat.Armor => armor,
            Stat.Perception => perception,
            Stat.Speed => speed,
            Stat.Range => range,
            Stat.Area => area,
            Stat.AttackTime => attackRate,
            Stat.Power => power,
            Stat.RepairTime => repairTime,
            Stat.SafeCapacity => addedSafeCapacityProfit,
            Stat.TowerHealth => towerHealth,
            Stat.TowerDamage => towerDamage,
            Stat.TowerReload => towerReload,
            Stat.TowerAttackDistance => towerAttackDistance,
            Stat.TowerAttackWarning => towerAttackWarning,
            _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
        };

    public readonly float Delta(FacilityTier nextTier, Stat stat) => nextTier.GetCurrent(stat) - GetCurrent(stat);

    public readonly bool IsChanged(FacilityTier nextTier, Stat stat) => IsNonZero(Delta(nextTier, stat));

    public readonly bool HasDelta(FacilityTier nextTier, Stat stat, out float delta)
    {
        delta = Delta(nextTier, stat);
        return IsNonZero(delta);
    }

    /// <summary>Anything above the smallest positive float counts, so tiny authored values still show.</summary>
    public static bool IsNonZero(float value) => MathF.Abs(value) > float.Epsilon;

    private static FacilityTier Combine(FacilityTier l, FacilityTier r, int sign) =>
        new()
        {
            facilityType = l.facilityType,
            unlockCost = l.unlockCost + sign * r.unlockCost,
            time = l.time + sign * r.time,
            income = l.income + sign * r.income,
            energyConsumption = l.energyConsumption + sign * r.energyConsumption,
            waterConsumption = l.waterConsumption + sign * r.waterConsumption,
            energyProfit = l.energyProfit + sign * r.energyProfit,
            addedSafeCapacityProfit = l.addedSafeCapacityProfit + sign * r.addedSafeCapacityProfit,
            waterProfit = l.waterProfit + sign * r.waterProfit,
            food = l.food + sign * r.food,
            joy = l.joy + sign * r.joy,
            comfort = l.comfort + sign * r.comfort,
            speed = l.speed + sign * r.speed,
            currentHp = l.currentHp + sign * r.currentHp,
            maxHp = l.maxHp + sign * r.maxHp,
            perception = l.perception + sign * r.perception,
            armor = l.armor + sign * r.armor,
            range = l.range + sign * r.range,
            area = l.area + sign * r.area,
            attackRate = l.attackRate + sign * r.attackRate,
            power = l.power + sign * r.power,
            work = l.work + sign * r.work,
            repairTime = l.repairTime + sign * r.repairTime,
            towerHealth = l.towerHealth + sign * r.towerHealth,
            towerDamage = l.towerDamage + sign * r.towerDamage,
            towerReload = l.towerReload + sign * r.towerReload,
            towerAttackDistance = l.towerAttackDistance + sign * r.towerAttackDistance,
            towerAttackWarning = l.towerAttackWarning + sign * r.towerAttackWarning,
        };
}
