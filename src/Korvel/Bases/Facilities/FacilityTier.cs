using Korvel.Agents.Needs;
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

    /// <summary>Which values matter for the tier's kind, so that content fills in only those: no kind earns money.</summary>
    public readonly bool _hasIncome => facilityType.HasIncome();

    public readonly bool _hasConsumptions => facilityType.HasConsumptions();

    public readonly bool _hasEnergySource => facilityType.IsEnergySource();

    public readonly bool _hasSafeCapacitySource => facilityType.IsHeadquarters();

    public readonly bool _hasWaterSource => facilityType.IsWaterSource();

    public readonly bool _isHangar => facilityType.IsHangar();

    public readonly bool _isTowerDefense => facilityType.IsDefenseTower();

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

    private static readonly Stat[] AgentStats =
    [
        Stat.MaxHp,
        Stat.CurrentHp,
        Stat.Armor,
        Stat.Perception,
        Stat.Speed,
        Stat.Work,
        Stat.Range,
        Stat.Area,
        Stat.AttackTime,
        Stat.Power,
    ];

    /// <summary>The values the screens list for a tier, in their order; consumption is not among them.</summary>
    private static readonly Stat[] ShownStats =
    [
        Stat.Time,
        Stat.EnergyProfit,
        Stat.WaterProfit,
        Stat.Food,
        Stat.Joy,
        Stat.Comfort,
        .. AgentStats,
        Stat.RepairTime,
        Stat.SafeCapacity,
        Stat.TowerHealth,
        Stat.TowerDamage,
        Stat.TowerReload,
        Stat.TowerAttackDistance,
        Stat.TowerAttackWarning,
    ];

    private static readonly Stat[] NeedStats = [Stat.Food, Stat.Joy, Stat.Comfort];

    public readonly StatInfo GetStatInfo(Stat stat) => StatInfo.NoDelta(stat, GetCurrent(stat));

    public readonly void AddNonNullStatToList(Stat stat, List<StatInfo> list)
    {
        if (IsNonZero(GetCurrent(stat)))
            list.Add(GetStatInfo(stat));
    }

    /// <summary>What an interaction gives an agent.</summary>
    public readonly List<StatInfo> AgentMeaningfulStatInfos()
    {
        var list = new List<StatInfo>();
        foreach (var stat in AgentStats)
            AddNonNullStatToList(stat, list);
        return list;
    }

    /// <summary>A tier on its own. Before the final tier an income to come shows as a gain from nothing.</summary>
    public readonly List<StatInfo> MeaningfulStatInfos(bool finalTier)
    {
        var list = new List<StatInfo>();
        if (finalTier)
            AddNonNullStatToList(Stat.Income, list);
        else if (income > 0)
            list.Add(StatInfo.WithDelta(Stat.Income, 0, income));
        foreach (var stat in ShownStats)
            AddNonNullStatToList(stat, list);
        return list;
    }

    /// <summary>This tier against the next: what changes shows its change, what stays shows as it is.</summary>
    public readonly List<StatInfo> MeaningfulStatInfos(FacilityTier nextTier)
    {
        var list = new List<StatInfo>();
        Compare(nextTier, Stat.Income, list);
        foreach (var stat in ShownStats)
            Compare(nextTier, stat, list);
        return list;
    }

    public readonly void Needs(List<NeedInfo> list)
    {
        list.Clear();
        foreach (var stat in NeedStats)
            if (IsNonZero(GetCurrent(stat)))
                list.Add(NeedInfo.Current01(stat, GetCurrent(stat)));
    }

    public readonly NeedsInfo GetNeeds() => new(food, joy, comfort);

    public readonly List<Stat> GetPositiveNeedStats()
    {
        var list = new List<Stat>();
        foreach (var stat in NeedStats)
            if (GetCurrent(stat) > 0)
                list.Add(stat);
        return list;
    }

    /// <summary>Scales what a drill gives.</summary>
    public void AddTrainingModifier(float modifier)
    {
        speed *= modifier;
        maxHp *= modifier;
        perception *= modifier;
        power *= modifier;
    }

    private readonly void Compare(FacilityTier nextTier, Stat stat, List<StatInfo> list)
    {
        if (HasDelta(nextTier, stat, out var delta))
            list.Add(StatInfo.WithDelta(stat, GetCurrent(stat), delta));
        else if (IsNonZero(GetCurrent(stat)))
            list.Add(GetStatInfo(stat));
    }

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
