using Korvel.Bases.Modules;
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.PlotPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The layout of Fort Ashby, a walled fort along the crest of a ridge. The gate is in the west wall; the old military
/// road runs east from it along the crest. Rooms south of the road open onto it through their back doors, a second
/// row further south opens onto the south lane, and the sector, the kitchen, the canteen and the hangar stand north
/// of the road facing it. The old keep's ruin fills the north-east corner.
/// </summary>
public static class Center2Plan
{
    /// <summary>Half the walled fort along X (the ridge) and along Z (across it).</summary>
    public const double HalfWidth = 150;
    public const double HalfDepth = 104;

    public const double GateWidth = 18;
    public const double MainRoadZ = 0;
    public const double MainRoadWidth = 16;

    /// <summary>The lane in front of the southern row, and the one that joins it to the road.</summary>
    public const double SouthLaneZ = -50;
    public const double CrossLaneX = 95;
    public const double LaneWidth = 7;

    public static Vector3 Gate => new((float)-HalfWidth, 0, (float)MainRoadZ);

    /// <summary>Where people arrive: on the road just outside the gate.</summary>
    public static Vector3 Arrival => new((float)(-HalfWidth - 14), 0, 0);

    /// <summary>
    /// The hangar's vehicles' way out, in the hangar's frame: onto the road, west along it and out through the gate
    /// down the ridge.
    /// </summary>
    private static IReadOnlyList<Vector3> HangarRoad(double x, double z) =>
        PlotPlan.RoadOut(x, z, (x, 6), (x - 8, 3), (-HalfWidth, 3), (-HalfWidth - 60, 3));

    // The row along the south side of the road, each room's back door on the road.
    public static readonly PlotPlan Checkpoint = Built(
        ModuleType.Checkpoint,
        "Checkpoint",
        -124,
        -25,
        28,
        22,
        RoomSide.Back
    );
    public static readonly PlotPlan Office = Built(ModuleType.Office, "Office", -86, -26, 34, 26, RoomSide.Back);
    public static readonly PlotPlan Headquarters = Built(
        ModuleType.Headquarters,
        "HQ",
        -46,
        -26,
        34,
        26,
        RoomSide.Back
    );
    public static readonly PlotPlan Arsenal = Built(ModuleType.Arsenal, "Arsenal", -6, -26, 32, 26, RoomSide.Back);
    public static readonly PlotPlan Energy = Built(ModuleType.Energy, "Power", 34, -26, 32, 26, RoomSide.Back);
    public static readonly PlotPlan Water = Built(ModuleType.Water, "Water", 72, -26, 30, 26, RoomSide.Back);
    public static readonly PlotPlan SentinelPost = new(ModuleType.SentinelPost, "Sentinels", 120, -26, 20, 18, null);

    // The row along the south wall, opening onto the south lane.
    public static readonly PlotPlan Shelter = Built(ModuleType.Shelter, "Engineers", -112, -72, 34, 26, RoomSide.Back);
    public static readonly PlotPlan Infirmary = new(ModuleType.Infirmary, "Infirmary", -72, -72, 34, 26, RoomSide.Back);
    public static readonly PlotPlan ParadeGround = new(ModuleType.ParadeGround, "Parade", -22, -72, 46, 28, null);
    public static readonly PlotPlan Storeroom = new(ModuleType.Storeroom, "Stores", 26, -72, 32, 26, RoomSide.Back);

    // North of the road, facing it.
    public static readonly PlotPlan Kitchen = Built(ModuleType.Kitchen, "Kitchen", 2, 26, 34, 28);
    public static readonly PlotPlan Dining = Built(ModuleType.Dining, "Canteen", 48, 26, 46, 28);
    public static readonly PlotPlan Hangar = new(ModuleType.Hangar, "Hangar", 110, 30, 56, 34)
    {
        Road = HangarRoad(110, 30),
    };

    /// <summary>The sector: the barrack along its front, the training and shooting grounds behind.</summary>
    public static readonly SectorPlan SectorPlots = new(-80, 48);
    public static PlotPlan Sector => SectorPlots.Sector;
    public static PlotPlan Barrack => SectorPlots.Barrack;
    public static PlotPlan LivingRoom => SectorPlots.LivingRoom;
    public static PlotPlan Hall => SectorPlots.Hall;
    public static PlotPlan Bathroom => SectorPlots.Bathroom;
    public static PlotPlan Training => SectorPlots.Training;
    public static PlotPlan ShootingGround => SectorPlots.ShootingGround;

    /// <summary>The watchtowers at the four corners of the walls, in the order of the center's tower settings.</summary>
    public static readonly PlotPlan[] Towers = PlotPlan.Towers((-143, -97), (-143, 97), (143, -97), (143, 97));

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
