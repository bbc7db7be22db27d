using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using static Korvel.Content.Balance.RoomPrices;

namespace Korvel.Content.Balance;

/// <summary>
/// Prices, build times and tier values of the resource, command and small rooms. Tier values are totals, not steps.
/// A center starts with 1000 cash under a safe of 10000 and 20000 more a safe level; rooms cost a few hundred and
/// their facilities draw a few points of energy and water each, so the first generator and pump tiers carry a base.
/// </summary>
public static class ModulesBalance
{
    public const float SpeedUpPerMinute = 2;

    public static ConstructionSettings Energy => Price(0, 0);
    public static ConstructionSettings Water => Price(0, 0);
    public static ConstructionSettings Headquarters => Price(0, 0);
    public static ConstructionSettings Shelter => Price(0, 0);
    public static ConstructionSettings SentinelPost => Price(300, 360, energy: 2);
    public static ConstructionSettings Storeroom => Price(250, 240, energy: 1, water: 1);
    public static ConstructionSettings ParadeGround => Price(400, 480);
    public static ConstructionSettings Hangar => Price(600, 720, energy: 2);

    /// <summary>The gold a minute to end a transport's trip or repair at once.</summary>
    public const float TransportSpeedUpPerMinute = 2;

    /// <summary>A jeep, an open truck, a covered truck: bigger vehicles make shorter trips and need shorter repairs.</summary>
    public static readonly FacilityTier[] Transport =
    [
        Vehicle(500, trip: 300, repair: 120),
        Vehicle(1800, trip: 240, repair: 90),
        Vehicle(5000, trip: 180, repair: 60, energy: 1),
    ];

    public static readonly FacilityTier[] Generator =
    [
        Tier(FacilityType.Energy_Generator, 0, energyProfit: 30),
        Tier(FacilityType.Energy_Generator, 600, energyProfit: 60),
        Tier(FacilityType.Energy_Generator, 2400, energyProfit: 110),
    ];

    public static readonly FacilityTier[] Battery =
    [
        Tier(FacilityType.Energy_Battery, 300, energyProfit: 10),
        Tier(FacilityType.Energy_Battery, 1200, energyProfit: 25),
        Tier(FacilityType.Energy_Battery, 3600, energyProfit: 45),
    ];

    public static readonly FacilityTier[] Pump =
    [
        Tier(FacilityType.Water_Pump, 0, waterProfit: 25),
        Tier(FacilityType.Water_Pump, 500, waterProfit: 50),
        Tier(FacilityType.Water_Pump, 2000, waterProfit: 90),
    ];

    public static readonly FacilityTier[] Tank =
    [
        Tier(FacilityType.Water_Tank, 250, waterProfit: 10),
        Tier(FacilityType.Water_Tank, 1000, waterProfit: 20),
        Tier(FacilityType.Water_Tank, 3000, waterProfit: 40),
    ];

    /// <summary>Default 10000, so the safe takes the cap to 30000, 50000, 70000 and 90000.</summary>
    public const int DefaultSafeCapacity = 10_000;

    public static readonly FacilityTier[] Safe =
    [
        Tier(FacilityType.Headquarters_Safe, 0, safe: 20_000),
        Tier(FacilityType.Headquarters_Safe, 2000, safe: 40_000),
        Tier(FacilityType.Headquarters_Safe, 8000, safe: 60_000),
        // A base's last purchase, as a rule: no dearer than a few minutes of its income near the end of its map.
        Tier(FacilityType.Headquarters_Safe, 14_000, safe: 80_000),
    ];

    public static readonly FacilityTier[] Radio =
    [
        Tier(FacilityType.Headquarters_Communication, 400, energy: 2),
        Tier(FacilityType.Headquarters_Communication, 1500, energy: 4),
        Tier(FacilityType.Headquarters_Communication, 5000, energy: 7),
    ];

    public static readonly FacilityTier[] Mop = Cleaning(FacilityType.Storeroom_Mop, 120, water: 1);
    public static readonly FacilityTier[] Bucket = Cleaning(FacilityType.Storeroom_Bucket, 150, water: 2);
    public static readonly FacilityTier[] Detergent = Cleaning(FacilityType.Storeroom_Detergent, 200, water: 1);

    public static readonly FacilityTier[] Court =
    [
        Tier(FacilityType.Parade_Ground_Court, 0, joy: 2),
        Tier(FacilityType.Parade_Ground_Court, 800, joy: 4, energy: 1),
        Tier(FacilityType.Parade_Ground_Court, 2500, joy: 7, energy: 3),
    ];

    private static FacilityTier[] Cleaning(FacilityType type, int price, int water) =>
        [
            Tier(type, price, water: water),
            Tier(type, price * 4, water: water + 1),
            Tier(type, price * 12, energy: 1, water: water + 2),
        ];

    private static FacilityTier Vehicle(int price, float trip, int repair, int energy = 0) =>
        new()
        {
            facilityType = FacilityType.Hangar_Transport,
            unlockCost = price,
            time = trip,
            repairTime = repair,
            energyConsumption = energy,
        };
}
