using Korvel.Bases.Modules;
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.PlotPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The layout of the first base. The gate is in the south fence; a road runs north from it and another crosses it
/// east to west. Rooms south of the crossing open onto a lane between two rows; rooms north of it open onto the
/// road. The sector (barrack, training and shooting ground) fills the north-west, the hangar the north-east.
/// </summary>
public static class Center1Plan
{
    /// <summary>Half the fenced compound along X and along Z.</summary>
    public const double HalfWidth = 140;
    public const double HalfDepth = 110;

    public const double GateWidth = 20;
    public const double MainRoadWidth = 16;
    public const double CrossRoadZ = 0;
    public const double CrossRoadWidth = 14;

    /// <summary>The lane between the two southern rows, and the one in front of the northern grounds.</summary>
    public const double SouthLaneZ = -53;
    public const double NorthLaneZ = 50;
    public const double LaneWidth = 7;

    public static Vector3 Gate => new(0, 0, (float)-HalfDepth);

    /// <summary>
    /// The hangar's vehicles' way out, in the hangar's frame: along the front of the hangar, between it and the kitchen,
    /// to the main road, then down it and out through the gate into the woods.
    /// </summary>
    private static IReadOnlyList<Vector3> HangarRoad(double x, double z) =>
        PlotPlan.RoadOut(x, z, (x, 52), (x - 6, 48), (10, 48), (4, 42), (4, -HalfDepth), (4, -HalfDepth - 60));

    /// <summary>Where people arrive: on the road just outside the gate.</summary>
    public static Vector3 Arrival => new(0, 0, (float)(-HalfDepth - 14));

    public static readonly PlotPlan Checkpoint = Built(
        ModuleType.Checkpoint,
        "Checkpoint",
        -26,
        -84,
        28,
        22,
        RoomSide.Right
    );
    public static readonly PlotPlan Office = Built(ModuleType.Office, "Office", -64, -78, 34, 26, RoomSide.Back);
    public static readonly PlotPlan Headquarters = Built(
        ModuleType.Headquarters,
        "HQ",
        -106,
        -78,
        34,
        26,
        RoomSide.Back
    );
    public static readonly PlotPlan SentinelPost = new(ModuleType.SentinelPost, "Sentinels", 24, -86, 20, 18, null);
    public static readonly PlotPlan Arsenal = Built(ModuleType.Arsenal, "Arsenal", 60, -78, 32, 26, RoomSide.Back);
    public static readonly PlotPlan Energy = Built(ModuleType.Energy, "Power", 102, -78, 32, 26, RoomSide.Back);

    public static readonly PlotPlan Infirmary = new(ModuleType.Infirmary, "Infirmary", -30, -29, 34, 26);
    public static readonly PlotPlan Shelter = Built(ModuleType.Shelter, "Engineers", -72, -29, 34, 26);
    public static readonly PlotPlan Storeroom = new(ModuleType.Storeroom, "Stores", -113, -29, 32, 26);
    public static readonly PlotPlan ParadeGround = new(ModuleType.ParadeGround, "Parade", 38, -29, 46, 28, null);
    public static readonly PlotPlan Water = Built(ModuleType.Water, "Water", 86, -29, 30, 26);

    public static readonly PlotPlan Kitchen = Built(ModuleType.Kitchen, "Kitchen", 30, 26, 34, 28);
    public static readonly PlotPlan Dining = Built(ModuleType.Dining, "Canteen", 76, 26, 46, 28);
    public static readonly PlotPlan Hangar = new(ModuleType.Hangar, "Hangar", 52, 78, 56, 34)
    {
        Road = HangarRoad(52, 78),
    };

    /// <summary>The sector: the barrack along its front, the training and shooting grounds behind.</summary>
    public static readonly SectorPlan SectorPlots = new(-70, 48);
    public static PlotPlan Sector => SectorPlots.Sector;
    public static PlotPlan Barrack => SectorPlots.Barrack;
    public static PlotPlan LivingRoom => SectorPlots.LivingRoom;
    public static PlotPlan Hall => SectorPlots.Hall;
    public static PlotPlan Bathroom => SectorPlots.Bathroom;
    public static PlotPlan Training => SectorPlots.Training;
    public static PlotPlan ShootingGround => SectorPlots.ShootingGround;

    /// <summary>The watchtowers at the four corners of the fence, in the order of the center's tower settings.</summary>
    public static readonly PlotPlan[] Towers = PlotPlan.Towers((-130, -100), (130, -100), (-130, 100), (130, 100));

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
        Water,
        Kitchen,
        Dining,
        Hangar,
        .. SectorPlots.Plots,
        .. Towers,
    ];
}
