using Korvel.Bases.Modules;
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.PlotPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The layout of the quarantine zone, a city block walled off with containers in the middle of the outbreak. Two
/// streets cross at the square in its middle: the high street runs from the west gate to the east breach, the cross
/// street from the north breach to the south one. The rooms face the high street, a back row faces the lanes behind
/// them, and the old school's yard north-west of the square is the garrison's sector. The hangar in the south-east
/// corner sends its vehicles out through the east breach.
/// </summary>
public static class ZombieEventPlan
{
    /// <summary>Half the walled block along X (the high street) and along Z (the cross street).</summary>
    public const double HalfWidth = 120;
    public const double HalfDepth = 88;

    public const double GateWidth = 18;
    public const double StreetWidth = 14;
    public const double CrossStreetWidth = 12;

    /// <summary>The gaps the dead have torn in the walls, each as wide as the cross street.</summary>
    public const double BreachWidth = 12;

    /// <summary>The lanes behind the south rooms and in front of the north-east row.</summary>
    public const double SouthLaneZ = -42;
    public const double NorthLaneZ = 42;
    public const double LaneWidth = 6;

    public static Vector3 Gate => new((float)-HalfWidth, 0, 0);

    /// <summary>Where people arrive: on the high street just outside the gate.</summary>
    public static Vector3 Arrival => new((float)(-HalfWidth - 14), 0, 0);

    /// <summary>The breaches in the north, east and south walls.</summary>
    public static Vector3 NorthBreach => new(0, 0, (float)HalfDepth);
    public static Vector3 EastBreach => new((float)HalfWidth, 0, 0);
    public static Vector3 SouthBreach => new(0, 0, (float)-HalfDepth);

    /// <summary>The square where the streets cross.</summary>
    public static Vector3 Square => Vector3.Zero;

    /// <summary>
    /// The hangar's vehicles' way out, in the hangar's frame: onto the south lane, east along it, up beside the east
    /// wall and out through the east breach into the city.
    /// </summary>
    private static IReadOnlyList<Vector3> HangarRoad(double x, double z) =>
        [
            .. new (double X, double Z)[]
            {
                (x, SouthLaneZ),
                (HalfWidth - 6, SouthLaneZ),
                (HalfWidth - 6, 0),
                (HalfWidth + 60, 0),
            }.Select(point => new Vector3((float)(point.X - x), 0, (float)(point.Z - z))),
        ];

    // South of the high street, each room's back door on it.
    public static readonly PlotPlan Checkpoint = Built(
        ModuleType.Checkpoint,
        "Checkpoint",
        -98,
        -21,
        26,
        22,
        RoomSide.Back
    );
    public static readonly PlotPlan Office = Built(ModuleType.Office, "Office", -66, -22, 30, 24, RoomSide.Back);
    public static readonly PlotPlan Headquarters = Built(
        ModuleType.Headquarters,
        "HQ",
        -30,
        -22,
        32,
        24,
        RoomSide.Back
    );
    public static readonly PlotPlan Arsenal = Built(ModuleType.Arsenal, "Arsenal", 28, -22, 32, 24, RoomSide.Back);
    public static readonly PlotPlan Energy = Built(ModuleType.Energy, "Power", 64, -22, 30, 24, RoomSide.Back);
    public static readonly PlotPlan Water = Built(ModuleType.Water, "Water", 98, -22, 28, 24, RoomSide.Back);

    // The back row, on the south lane.
    public static readonly PlotPlan Shelter = Built(ModuleType.Shelter, "Engineers", -88, -62, 30, 24, RoomSide.Back);
    public static readonly PlotPlan Infirmary = Built(
        ModuleType.Infirmary,
        "Infirmary",
        -54,
        -62,
        30,
        24,
        RoomSide.Back
    );
    public static readonly PlotPlan Storeroom = new(ModuleType.Storeroom, "Stores", -21, -62, 26, 24, RoomSide.Back);
    public static readonly PlotPlan ParadeGround = new(ModuleType.ParadeGround, "Parade", 40, -64, 44, 26, null);
    public static readonly PlotPlan Hangar = new(ModuleType.Hangar, "Hangar", 84, -63, 40, 28, RoomSide.Back)
    {
        Road = HangarRoad(84, -63),
    };

    // North of the high street, facing it.
    public static readonly PlotPlan Kitchen = Built(ModuleType.Kitchen, "Kitchen", 28, 22, 32, 26);
    public static readonly PlotPlan Dining = Built(ModuleType.Dining, "Canteen", 70, 22, 42, 26);
    public static readonly PlotPlan SentinelPost = new(ModuleType.SentinelPost, "Sentinels", 102, 20, 18, 18, null);

    public static readonly PlotPlan Sector = Built(ModuleType.Sector, "Sector", -57, 44, 92, 68, null);
    public static readonly PlotPlan Barrack = new(ModuleType.Barraks, "Barrack", -57, 22, 92, 24, null, Sector);
    public static readonly PlotPlan LivingRoom = new(
        ModuleType.LivingRoom,
        "Dormitory",
        -86,
        22,
        34,
        24,
        Parent: Barrack
    );
    public static readonly PlotPlan Hall = new(ModuleType.Hall, "Hall", -54, 22, 30, 24, Parent: Barrack);
    public static readonly PlotPlan Bathroom = new(ModuleType.Bathroom, "Showers", -25, 22, 28, 24, Parent: Barrack);
    public static readonly PlotPlan Training = new(
        ModuleType.TrainingModule,
        "Training",
        -80,
        60,
        44,
        28,
        null,
        Sector
    );
    public static readonly PlotPlan ShootingGround = new(
        ModuleType.ShootingGroundModule,
        "Range",
        -34,
        60,
        42,
        28,
        null,
        Sector
    );

    /// <summary>A tower at each corner of the block, in the order of the center's tower settings.</summary>
    public static readonly PlotPlan[] Towers =
    [
        new(ModuleType.TowerDefense, "Tower", -111, -79, 14, 14, null),
        new(ModuleType.TowerDefense, "Tower", -111, 79, 14, 14, null),
        new(ModuleType.TowerDefense, "Tower", 111, -79, 14, 14, null),
        new(ModuleType.TowerDefense, "Tower", 111, 79, 14, 14, null),
    ];

    /// <summary>Every module of the base, each parent before its children.</summary>
    public static IReadOnlyList<PlotPlan> Plots { get; } =
    [
        Checkpoint,
        Office,
        Headquarters,
        SentinelPost,
        Arsenal,
        Energy,
        Infirmary,
        Shelter,
        Storeroom,
        ParadeGround,
        Hangar,
        Water,
        Kitchen,
        Dining,
        Sector,
        Barrack,
        LivingRoom,
        Hall,
        Bathroom,
        Training,
        ShootingGround,
        .. Towers,
    ];
}
