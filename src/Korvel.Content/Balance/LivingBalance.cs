using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using static Korvel.Content.Balance.RoomPrices;

namespace Korvel.Content.Balance;

/// <summary>
/// What the barrack's rooms and the checkpoint cost and give. A night in a bunk is worth some 30 comfort, a shower
/// and an hour in the hall a few points each: enough, with dinner, to keep ahead of the 48 points a game day that
/// every need loses.
/// </summary>
public static class LivingBalance
{
    public static ConstructionSettings Sector => Price(0, 0);
    public static ConstructionSettings Barrack => Price(1200, 720, energy: 1, water: 1);
    public static ConstructionSettings LivingRoom => Price(0, 0);
    public static ConstructionSettings Hall => Price(500, 360, energy: 1);
    public static ConstructionSettings Bathroom => Price(400, 360, water: 2);
    public static ConstructionSettings Checkpoint => Price(0, 0, energy: 1);

    /// <summary>Seconds of real time between two comfort beats of a sleeper, less its work.</summary>
    public static readonly FacilityTier[] Bunks =
    [
        Tier(FacilityType.Living_Room_Bed, 0, time: 18, comfort: 2.5f),
        Tier(FacilityType.Living_Room_Bed, 600, time: 16, comfort: 3),
        Tier(FacilityType.Living_Room_Bed, 1800, time: 14, comfort: 3.5f, energy: 1),
    ];

    public static readonly FacilityTier[] MoreBunks =
    [
        Tier(FacilityType.Living_Room_Bed, 450, time: 18, comfort: 2.5f),
        Tier(FacilityType.Living_Room_Bed, 900, time: 16, comfort: 3),
        Tier(FacilityType.Living_Room_Bed, 2200, time: 14, comfort: 3.5f, energy: 1),
    ];

    /// <summary>The front row: three more recruits, for a base that already feeds and trains the first five.</summary>
    public static readonly FacilityTier[] SpareBunks =
    [
        Tier(FacilityType.Living_Room_Bed, 1500, time: 18, comfort: 2.5f),
        Tier(FacilityType.Living_Room_Bed, 2600, time: 16, comfort: 3),
        Tier(FacilityType.Living_Room_Bed, 5200, time: 14, comfort: 3.5f, energy: 1),
    ];

    /// <summary>The corner by the lockers: the last two recruits, for a base that has outgrown the rest.</summary>
    public static readonly FacilityTier[] CornerBunks =
    [
        Tier(FacilityType.Living_Room_Bed, 3000, time: 18, comfort: 2.5f),
        Tier(FacilityType.Living_Room_Bed, 5500, time: 16, comfort: 3),
        Tier(FacilityType.Living_Room_Bed, 11000, time: 14, comfort: 3.5f, energy: 1),
    ];

    public static readonly FacilityTier[] PunchingBag =
    [
        Tier(FacilityType.Hall_Punching_Bag, 0, time: 14, joy: 6),
        Tier(FacilityType.Hall_Punching_Bag, 500, time: 12, joy: 8),
        Tier(FacilityType.Hall_Punching_Bag, 1500, time: 10, joy: 11),
    ];

    public static readonly FacilityTier[] Library =
    [
        Tier(FacilityType.Hall_Library, 300, time: 16, joy: 4, comfort: 3),
        Tier(FacilityType.Hall_Library, 800, time: 14, joy: 5, comfort: 4),
        Tier(FacilityType.Hall_Library, 2000, time: 12, joy: 7, comfort: 5, energy: 1),
    ];

    public static readonly FacilityTier[] Shower =
    [
        Tier(FacilityType.Bathroom_Shower, 0, time: 10, comfort: 6, water: 1),
        Tier(FacilityType.Bathroom_Shower, 400, time: 9, comfort: 8, water: 1),
        Tier(FacilityType.Bathroom_Shower, 1200, time: 8, comfort: 10, water: 2),
    ];

    public static readonly FacilityTier[] SecondShower =
    [
        Tier(FacilityType.Bathroom_Shower, 350, time: 10, comfort: 6, water: 1),
        Tier(FacilityType.Bathroom_Shower, 700, time: 9, comfort: 8, water: 1),
        Tier(FacilityType.Bathroom_Shower, 1600, time: 8, comfort: 10, water: 2),
    ];

    /// <summary>The sergeant's seconds at the desk and at the locker, less his work.</summary>
    public static readonly FacilityTier[] HiringDesk =
    [
        Tier(FacilityType.Checkpoint_Desk, 0, time: 6),
        Tier(FacilityType.Checkpoint_Desk, 400, time: 5),
        Tier(FacilityType.Checkpoint_Desk, 1200, time: 4, energy: 1),
    ];

    public static readonly FacilityTier[] Locker =
    [
        Tier(FacilityType.Checkpoint_Locker, 0, time: 6),
        Tier(FacilityType.Checkpoint_Locker, 350, time: 5),
        Tier(FacilityType.Checkpoint_Locker, 1000, time: 4),
    ];

    public static readonly FacilityTier[] SecondLocker =
    [
        Tier(FacilityType.Checkpoint_Locker, 300, time: 6),
        Tier(FacilityType.Checkpoint_Locker, 700, time: 5),
        Tier(FacilityType.Checkpoint_Locker, 1500, time: 4),
    ];

    /// <summary>The daily vehicle: at eight in the morning, two recruits at most, two seconds apart.</summary>
    public const int ArrivalHour = 8;
    public const int RecruitsPerVehicle = 4;
    public const float SecondsBetweenRecruits = 2f;
}
