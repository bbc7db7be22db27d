using Korvel.Bases.Modules;
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.PlotPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The layout of Port Selwyn, a walled harbour on a warm coast. The town wall closes the west, north and east sides
/// and the gate is in the north wall, where the coast road comes in; the south side is the open quay on the sea. The
/// high street runs south from the gate to the quay street along the water, and a cross street joins the quarters
/// east and west. The sector fills the north-west, the hangar and the kitchens the north-east; the offices and the
/// parade ground look over the water from the quay.
/// </summary>
public static class Center3Plan
{
    /// <summary>Half the walled town along X and along Z; the quay's edge is its south side.</summary>
    public const double HalfWidth = 150;
    public const double HalfDepth = 110;

    public const double GateWidth = 18;
    public const double MainRoadWidth = 16;
    public const double CrossStreetZ = 0;
    public const double CrossStreetWidth = 14;

    /// <summary>The street along the quay, and the lane in front of the hangar.</summary>
    public const double QuayStreetZ = -58;
    public const double QuayStreetWidth = 12;
    public const double NorthLaneZ = 58;
    public const double LaneWidth = 7;

    public static Vector3 Gate => new(0, 0, (float)HalfDepth);

    /// <summary>Where people arrive: on the coast road just outside the gate.</summary>
    public static Vector3 Arrival => new(0, 0, (float)(HalfDepth + 14));

    /// <summary>
    /// The hangar's vehicles' way out, in the hangar's frame: out along the lane to the high street, then up it and
    /// out through the gate onto the coast road.
    /// </summary>
    private static IReadOnlyList<Vector3> HangarRoad(double x, double z) =>
        PlotPlan.RoadOut(
            x,
            z,
            (x, NorthLaneZ),
            (x - 8, NorthLaneZ - 2),
            (4, NorthLaneZ - 2),
            (4, HalfDepth),
            (4, HalfDepth + 60)
        );

    // The north-east quarter, by the gate.
    public static readonly PlotPlan Checkpoint = Built(
        ModuleType.Checkpoint,
        "Checkpoint",
        24,
        92,
        28,
        22,
        RoomSide.Left
    );
    public static readonly PlotPlan Hangar = new(ModuleType.Hangar, "Hangar", 96, 84, 56, 34)
    {
        Road = HangarRoad(96, 84),
    };
    public static readonly PlotPlan Kitchen = Built(ModuleType.Kitchen, "Kitchen", 34, 28, 34, 28);
    public static readonly PlotPlan Dining = Built(ModuleType.Dining, "Canteen", 82, 28, 46, 28);
    public static readonly PlotPlan SentinelPost = new(ModuleType.SentinelPost, "Sentinels", 130, 28, 20, 18, null);

    // The row south of the cross street, each room's back door on the street.
    public static readonly PlotPlan Storeroom = new(ModuleType.Storeroom, "Stores", -113, -28, 32, 26, RoomSide.Back);
    public static readonly PlotPlan Shelter = Built(ModuleType.Shelter, "Engineers", -72, -28, 34, 26, RoomSide.Back);
    public static readonly PlotPlan Infirmary = new(ModuleType.Infirmary, "Infirmary", -30, -28, 34, 26, RoomSide.Back);
    public static readonly PlotPlan Arsenal = Built(ModuleType.Arsenal, "Arsenal", 30, -28, 32, 26, RoomSide.Back);
    public static readonly PlotPlan Energy = Built(ModuleType.Energy, "Power", 70, -28, 32, 26, RoomSide.Back);
    public static readonly PlotPlan Water = Built(ModuleType.Water, "Water", 108, -28, 30, 26, RoomSide.Back);

    // The quay, south of the quay street: the rooms' back doors on the street, their fronts on the water.
    public static readonly PlotPlan Headquarters = Built(
        ModuleType.Headquarters,
        "HQ",
        -106,
        -84,
        34,
        26,
        RoomSide.Back
    );
    public static readonly PlotPlan Office = Built(ModuleType.Office, "Office", -64, -84, 34, 26, RoomSide.Back);
    public static readonly PlotPlan ParadeGround = new(ModuleType.ParadeGround, "Parade", -14, -86, 46, 28, null);

    /// <summary>The sector: the barrack along its front on the cross street, the training and shooting grounds behind.</summary>
    public static readonly SectorPlan SectorPlots = new(-80, 52);
    public static PlotPlan Sector => SectorPlots.Sector;
    public static PlotPlan Barrack => SectorPlots.Barrack;
    public static PlotPlan LivingRoom => SectorPlots.LivingRoom;
    public static PlotPlan Training => SectorPlots.Training;

    /// <summary>
    /// The towers on the wall's corners and on the quay's two ends, the north ones first: in the order of the center's
    /// tower settings, and of the gate posts they guard.
    /// </summary>
    public static readonly PlotPlan[] Towers = PlotPlan.Towers((-143, 103), (143, 103), (-143, -103), (143, -103));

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
