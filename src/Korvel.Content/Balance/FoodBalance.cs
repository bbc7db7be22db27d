using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using static Korvel.Content.Balance.RoomPrices;

namespace Korvel.Content.Balance;

/// <summary>
/// What the kitchen, the dining hall, the infirmary and the office cost and give. A recruit's food falls by 48 a game
/// day; one dinner a day must make that up, so the cooks' own 20 and the first stove's 25 come close, and every stove,
/// worktable and fridge tier adds more. Times are seconds a person spends at the thing, before their Work.
/// </summary>
public static class FoodBalance
{
    public static ConstructionSettings Kitchen => Price(350, 320, energy: 2, water: 2);
    public static ConstructionSettings Dining => Price(300, 320, energy: 1, water: 1);
    public static ConstructionSettings Infirmary => Price(600, 480, energy: 2, water: 2);
    public static ConstructionSettings Office => Price(800, 480, energy: 2);

    public static readonly FacilityTier[] Cooker =
    [
        Tier(FacilityType.Kitchen_Cooker, 0, time: 14, food: 25, energy: 1),
        Tier(FacilityType.Kitchen_Cooker, 700, time: 11, food: 32, energy: 2),
        Tier(FacilityType.Kitchen_Cooker, 2400, time: 8, food: 40, energy: 3),
    ];

    public static readonly FacilityTier[] FoodTable =
    [
        Tier(FacilityType.Kitchen_Food_Table, 250, time: 12, food: 3),
        Tier(FacilityType.Kitchen_Food_Table, 900, time: 10, food: 5),
        Tier(FacilityType.Kitchen_Food_Table, 2800, time: 8, food: 8, water: 1),
    ];

    public static readonly FacilityTier[] Fridge =
    [
        Tier(FacilityType.Kitchen_Fridge, 300, food: 3, energy: 1),
        Tier(FacilityType.Kitchen_Fridge, 1100, food: 5, maxHp: 2, energy: 2),
        Tier(FacilityType.Kitchen_Fridge, 3200, food: 8, maxHp: 4, energy: 3),
    ];

    public static readonly FacilityTier[] Sink =
    [
        Tier(FacilityType.Kitchen_Sink, 200, comfort: 1, water: 1),
        Tier(FacilityType.Kitchen_Sink, 800, comfort: 2, water: 1),
        Tier(FacilityType.Kitchen_Sink, 2500, comfort: 3, water: 2),
    ];

    public static readonly FacilityTier[] Desk =
    [
        Tier(FacilityType.Dining_Desk, 0, time: 12),
        Tier(FacilityType.Dining_Desk, 600, time: 9),
        Tier(FacilityType.Dining_Desk, 2000, time: 6, energy: 1),
    ];

    public static readonly FacilityTier[] Table =
    [
        Tier(FacilityType.Dining_Table, 0, time: 10, comfort: 2),
        Tier(FacilityType.Dining_Table, 500, time: 10, comfort: 4, joy: 1),
        Tier(FacilityType.Dining_Table, 1800, time: 10, comfort: 6, joy: 2),
    ];

    public static readonly FacilityTier[] SecondTable =
    [
        Tier(FacilityType.Dining_Table, 400, time: 10, comfort: 2),
        Tier(FacilityType.Dining_Table, 900, time: 10, comfort: 4, joy: 1),
        Tier(FacilityType.Dining_Table, 2200, time: 10, comfort: 6, joy: 2),
    ];

    public static readonly FacilityTier[] Boombox =
    [
        Tier(FacilityType.Dining_Boombox, 350, joy: 2, energy: 1),
        Tier(FacilityType.Dining_Boombox, 1200, joy: 4, energy: 1),
        Tier(FacilityType.Dining_Boombox, 3500, joy: 6, energy: 2),
    ];

    /// <summary>
    /// A defender knocked out in a fight comes round with 1 health, so a lost fight keeps a sergeant of 120 health in
    /// bed some six minutes on the first tier, with a medic of Work 2, and the two beds take the wounded in turns: the
    /// base is short of its drills and its defenders for a while, about half the time to the next attack. Better beds
    /// halve it and halve it again.
    /// </summary>
    public static readonly FacilityTier[] Bed =
    [
        Tier(FacilityType.Infirmary_Bed, 0, time: 8, currentHp: 2),
        Tier(FacilityType.Infirmary_Bed, 900, time: 7, currentHp: 3),
        Tier(FacilityType.Infirmary_Bed, 2600, time: 6, currentHp: 5, energy: 1),
    ];

    public static readonly FacilityTier[] SecondBed =
    [
        Tier(FacilityType.Infirmary_Bed, 500, time: 8, currentHp: 2),
        Tier(FacilityType.Infirmary_Bed, 1200, time: 7, currentHp: 3),
        Tier(FacilityType.Infirmary_Bed, 3000, time: 6, currentHp: 5, energy: 1),
    ];

    public static readonly FacilityTier[] Chest =
    [
        Tier(FacilityType.Infirmary_Chest, 400, comfort: 1),
        Tier(FacilityType.Infirmary_Chest, 1400, comfort: 2),
        Tier(FacilityType.Infirmary_Chest, 4000, comfort: 3, energy: 1),
    ];

    public static readonly FacilityTier[] SurgicalTable =
    [
        Tier(FacilityType.Infirmary_Surgical_Table, 1500, time: 6, currentHp: 25, energy: 2),
        Tier(FacilityType.Infirmary_Surgical_Table, 4000, time: 5, currentHp: 35, energy: 3),
        Tier(FacilityType.Infirmary_Surgical_Table, 9000, time: 4, currentHp: 50, energy: 4),
    ];

    public static readonly FacilityTier[] OfficeRoom =
    [
        Tier(FacilityType.Office_Room, 0, time: 20, currentHp: 15),
        Tier(FacilityType.Office_Room, 1200, time: 20, currentHp: 25, energy: 1),
        Tier(FacilityType.Office_Room, 3600, time: 20, currentHp: 40, energy: 1),
    ];

    public static readonly FacilityTier[] SecondOfficeRoom =
    [
        Tier(FacilityType.Office_Room, 900, time: 20, currentHp: 15),
        Tier(FacilityType.Office_Room, 1800, time: 20, currentHp: 25, energy: 1),
        Tier(FacilityType.Office_Room, 4200, time: 20, currentHp: 40, energy: 1),
    ];

    /// <summary>
    /// The third and fourth sergeants' rooms: a base that has grown past two sergeants pays for their beds. Their top
    /// tiers cost more than the safe's third, which the later bases' quests ask for, so they come after it.
    /// </summary>
    public static readonly FacilityTier[] ThirdOfficeRoom =
    [
        Tier(FacilityType.Office_Room, 2500, time: 20, currentHp: 15),
        Tier(FacilityType.Office_Room, 4000, time: 20, currentHp: 25, energy: 1),
        Tier(FacilityType.Office_Room, 8500, time: 20, currentHp: 40, energy: 1),
    ];

    public static readonly FacilityTier[] FourthOfficeRoom =
    [
        Tier(FacilityType.Office_Room, 5000, time: 20, currentHp: 15),
        Tier(FacilityType.Office_Room, 7000, time: 20, currentHp: 25, energy: 1),
        Tier(FacilityType.Office_Room, 11_000, time: 20, currentHp: 40, energy: 1),
    ];

    public static readonly FacilityTier[] OfficeLocker =
    [
        Tier(FacilityType.Office_Locker, 500, maxHp: 10, armor: 1),
        Tier(FacilityType.Office_Locker, 1600, maxHp: 20, armor: 2),
        Tier(FacilityType.Office_Locker, 4500, maxHp: 35, armor: 4),
    ];

    public static readonly FacilityTier[] OfficeWeapon =
    [
        Tier(FacilityType.Office_Weapon, 700, power: 2),
        Tier(FacilityType.Office_Weapon, 2000, power: 4, speed: 1),
        Tier(FacilityType.Office_Weapon, 5500, power: 7, speed: 2),
    ];

    public static readonly FacilityTier[] OfficeDining =
    [
        Tier(FacilityType.Office_Dining, 600, maxHp: 5),
        Tier(FacilityType.Office_Dining, 1500, maxHp: 10, speed: 1),
        Tier(FacilityType.Office_Dining, 4000, maxHp: 15, speed: 1),
    ];
}
