using Korvel.Bases.Modules;
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.PlotPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The layout of the outpost, a fenced yard beside the highway. The gate is in the south fence, where the yard road
/// leaves the highway and runs north past a column of small rooms on its east side; the sector fills the west half,
/// the hangar and the sentinels' post stand along the south fence by a lane to the gate.
/// </summary>
public static class Center0Plan
{
    /// <summary>Half the yard along X and along Z, inside its fence.</summary>
    public const double HalfWidth = 110;
    public const double HalfDepth = 68;

    public const double GateWidth = 16;
    public const double YardRoadX = 40;
    public const double YardRoadWidth = 12;

    /// <summary>The lane inside the south fence, from the hangar to the yard road.</summary>
    public const double LaneZ = -60;
    public const double LaneWidth = 7;

    /// <summary>The highway that passes the outpost on its south side.</summary>
    public const double HighwayZ = -HalfDepth - 26;
    public const double HighwayWidth = 18;

    public static Vector3 Gate => new((float)YardRoadX, 0, (float)-HalfDepth);

    /// <summary>Where people arrive: on the verge between the highway and the gate.</summary>
    public static Vector3 Arrival => new((float)YardRoadX, 0, (float)(-HalfDepth - 12));

    /// <summary>The hangar's vehicles' way out, in the hangar's frame: along the lane, out by the gate, east on the highway.</summary>
    private static IReadOnlyList<Vector3> HangarRoad(double x, double z) =>
        PlotPlan.RoadOut(
            x,
            z,
            (x, LaneZ),
            (YardRoadX - 2, LaneZ),
            (YardRoadX - 2, HighwayZ + 3),
            (YardRoadX + 200, HighwayZ + 3)
        );

    // The column east of the yard road, each room's door on the road or on the gap behind it.
    public static readonly PlotPlan Checkpoint = Built(
        ModuleType.Checkpoint,
        "Checkpoint",
        64,
        -46,
        28,
        22,
        RoomSide.Left
    );
    public static readonly PlotPlan Energy = Built(ModuleType.Energy, "Power", 92, -46, 24, 22, RoomSide.Back);
    public static readonly PlotPlan Headquarters = Built(ModuleType.Headquarters, "HQ", 64, -16, 28, 24, RoomSide.Left);
    public static readonly PlotPlan Water = Built(ModuleType.Water, "Water", 92, -16, 24, 24, RoomSide.Back);
    public static readonly PlotPlan Kitchen = Built(ModuleType.Kitchen, "Kitchen", 64, 14, 28, 24, RoomSide.Left);
    public static readonly PlotPlan Dining = Built(ModuleType.Dining, "Canteen", 92, 14, 24, 24, RoomSide.Back);
    public static readonly PlotPlan Office = Built(ModuleType.Office, "Office", 64, 44, 28, 22, RoomSide.Left);
    public static readonly PlotPlan Arsenal = Built(ModuleType.Arsenal, "Arsenal", 92, 44, 24, 22, RoomSide.Back);

    // Along the south fence.
    public static readonly PlotPlan Hangar = new(ModuleType.Hangar, "Hangar", -56, -42, 48, 24)
    {
        Road = HangarRoad(-56, -42),
    };
    public static readonly PlotPlan SentinelPost = new(ModuleType.SentinelPost, "Sentinels", -6, -44, 18, 18, null);

    /// <summary>The sector: the barrack along its front, the training and shooting grounds behind.</summary>
    public static readonly SectorPlan SectorPlots = new(-48, 18);
    public static PlotPlan Sector => SectorPlots.Sector;

    /// <summary>A tower on each corner of the fence, the south ones first, by the gate: in the order of the gate posts they guard.</summary>
    public static readonly PlotPlan[] Towers = PlotPlan.Towers((-103, -61), (103, -61), (-103, 61), (103, 61));

    /// <summary>Every module of the outpost, each parent before its children.</summary>
    public static IReadOnlyList<PlotPlan> Plots { get; } =
    [
        Checkpoint,
        Office,
        Headquarters,
        SentinelPost,
        Arsenal,
        Energy,
        Water,
        Kitchen,
        Dining,
        Hangar,
        .. SectorPlots.Plots,
        .. Towers,
    ];
}
