using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using static Korvel.Content.Balance.RoomPrices;

namespace Korvel.Content.Balance;

/// <summary>
/// What the arsenal costs and gives. Each locker hands out a rifle and, for the fight, its tier's power and perception;
/// the vest and helmet racks add up to the armour every recruit armed here wears. Times are seconds at the locker,
/// before the recruit's Work, and at least a second.
/// </summary>
public static class ArsenalBalance
{
    public static ConstructionSettings Arsenal =>
        new()
        {
            constructionCost = 900,
            constructionTimeSeconds = 480,
            energyConsumption = 1,
            speedUpPerMinuteCost = ModulesBalance.SpeedUpPerMinute,
        };

    public static readonly FacilityTier[] FirstLocker =
    [
        Tier(FacilityType.Arsenal_Rifle, 0, time: 4, power: 2),
        Tier(FacilityType.Arsenal_Rifle, 800, time: 3, power: 4, perception: 2),
        Tier(FacilityType.Arsenal_Rifle, 2400, time: 2, power: 7, perception: 4, energy: 1),
    ];

    public static readonly FacilityTier[] Locker =
    [
        Tier(FacilityType.Arsenal_Rifle, 600, time: 4, power: 2),
        Tier(FacilityType.Arsenal_Rifle, 1400, time: 3, power: 4, perception: 2),
        Tier(FacilityType.Arsenal_Rifle, 3600, time: 2, power: 7, perception: 4, energy: 1),
    ];

    public static readonly FacilityTier[] Vests =
    [
        Tier(FacilityType.Arsenal_Armor, 700, armor: 1),
        Tier(FacilityType.Arsenal_Armor, 2000, armor: 2),
        Tier(FacilityType.Arsenal_Armor, 5000, armor: 3.5f),
    ];

    public static readonly FacilityTier[] Helmets =
    [
        Tier(FacilityType.Arsenal_Helm, 500, armor: .5f),
        Tier(FacilityType.Arsenal_Helm, 1500, armor: 1),
        Tier(FacilityType.Arsenal_Helm, 4000, armor: 2),
    ];
}
