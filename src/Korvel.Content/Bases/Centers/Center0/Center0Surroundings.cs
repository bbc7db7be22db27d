using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center0Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The plain round the outpost: dry yellow grass with bare patches, the highway along its south side with wrecks on
/// the verges, the old filling station across the road whose canopy still stands, dead trees and scrub, and a few
/// lamps. Inside the fence, the yard road, the lane and the footpaths to the doors.
/// </summary>
public static class Center0Surroundings
{
    /// <summary>How far out the land reaches on every side: beyond it the camera does not look.</summary>
    public const double Reach = 300;

    public static readonly Color DryGrass = Khaki.Mix(Olive, .3);
    public static readonly Color Yard = Dirt.Mix(Sand, .4);

    /// <summary>The filling station's pumps, across the highway from the gate.</summary>
    public static readonly Vector3 Pumps = new(-40, 0, (float)(HighwayZ - 30));

    /// <summary>Lamps along the yard road and the lane, and one by the pumps; each lights a pool around itself at night.</summary>
    public static readonly (double X, double Z)[] Lamps =
    [
        (YardRoadX - 8, -50),
        (YardRoadX - 8, -8),
        (YardRoadX - 8, 34),
        (-20, LaneZ + 6),
        (-90, LaneZ + 6),
        (-26, HighwayZ - 14),
    ];

    public static Model Terrain() =>
        Grounds.Terrain(2 * Reach + 40, 2 * Reach + 40, DryGrass, 3)
        + Patch(2 * HalfWidth, 2 * HalfDepth, Yard).Up(.02)
        + Grounds.Blot(30, Dirt, 1).At(-160, 90)
        + Grounds.Blot(24, Dirt.Light(.05), 2).At(170, 120)
        + Grounds.Blot(20, Sand, 4).At(180, -170);

    /// <summary>The yard road from the gate, the lane along the south fence and the footpaths to the doors.</summary>
    public static Model Roads() =>
        Along(length => Grounds.Road(length, YardRoadWidth), (YardRoadX, -HalfDepth - 10), (YardRoadX, HalfDepth - 6))
        + Along(
            length => Grounds.Footpath(length, LaneWidth),
            (-HalfWidth + 6, LaneZ),
            (YardRoadX - YardRoadWidth / 2, LaneZ)
        )
        + Along(length => Grounds.Road(length, YardRoadWidth), (YardRoadX, HighwayZ), (YardRoadX, -HalfDepth - 10))
        + Merge(Plots.Where(plot => plot.Door is RoomSide.Left).Select(DoorPath));

    private static Model DoorPath(PlotPlan plot)
    {
        var door = plot.Approach;
        return Along(
            length => Grounds.Footpath(length + 3, 5),
            (door.X, door.Z),
            (YardRoadX + YardRoadWidth / 2, door.Z)
        );
    }

    /// <summary>The cracked highway from horizon to horizon, its wrecks pushed onto the verges.</summary>
    public static Model Highway() =>
        Along(length => Grounds.BrokenRoad(length, HighwayWidth, 6), (-Reach - 20, HighwayZ), (Reach + 20, HighwayZ))
        + VehicleModels.Wreck(VehicleModels.Car(Red), 1).Turn(80).At(-120, HighwayZ + 12)
        + VehicleModels.Wreck(VehicleModels.Car(Blue), 2).Turn(110).At(-70, HighwayZ - 12)
        + VehicleModels.Wreck(VehicleModels.Truck(), 3).Turn(95).At(150, HighwayZ - 13)
        + VehicleModels.Wreck(VehicleModels.Bus(Yellow), 4).Turn(-75).At(230, HighwayZ + 14)
        + VehicleModels.Wreck(VehicleModels.Car(White), 5).Turn(20).At(110, HighwayZ + 15)
        + Props.Signpost("FUEL", Red.Dark(.1)).At(-80, HighwayZ - 12)
        + Props.Signpost("EXIT 14", Green.Dark(.2)).At(90, HighwayZ + 12);

    /// <summary>The old filling station across the highway: its canopy on posts over the pumps, the shop and its sign.</summary>
    public static Model Station() =>
        (
            Patch(70, 40, Concrete.Light(.04)).Up(.03)
            + Box(.9, 6, .9, White.Dark(.1)).Row(3, 18).At(0, 0, -8)
            + Box(.9, 6, .9, White.Dark(.1)).Row(3, 18).At(0, 0, 8)
            + Box(44, 1.4, 24, White.Mix(Red, .15), .1).Up(6)
            + Box(44.4, .5, 24.4, Red.Dark(.1)).Up(7.4)
            + Box(1.6, 2.6, 1.2, Red.Mix(White, .3), .2).Row(3, 18).At(0, 0, 0)
            + Box(26, 5, 14, Plaster.Mix(Sand, .3), .2).At(34, 0, 6)
            + Block(6, 2.4, .3, Glass).At(30, 0, -1.1)
            + Block(2, 2.4, .3, Timber.Dark(.2)).At(38, 0, -1.1)
            + Box(27, .6, 15, Stone.Dark(.1)).At(34, 5, 6)
            + Props.JerryCan(Red).At(12, -12)
            + Props.Tyres().At(48, -8)
            + Props.Barrels().At(46, 16)
        ).At(Pumps);

    /// <summary>What the survivors keep in the yard: crates, a water tank, tents for the overflow, the truck and a fire.</summary>
    public static Model Decor() =>
        Merge(Lamps.Select(lamp => Props.Lamp().At(lamp.X, lamp.Z)))
        + Props.Crates().At(YardRoadX - 12, 56)
        + Props.Pallet().At(YardRoadX - 16, 50)
        + Props.Barrels().At(106 - 4, -62 + 6)
        + Props.Tent(Olive).At(24, 56)
        + Props.Tent(Khaki).At(24, 38)
        + Props.Campfire().At(18, 47)
        + Props.Antenna(18).At(80, 62)
        + Props.Container(Olive.Dark(.1)).Turn(90).At(-94, -38)
        + VehicleModels.Jeep(Olive).Turn(180).At(YardRoadX - 9, -28)
        + Props.Flag(Olive).At(YardRoadX + 9, -30)
        + Props.Sandbags(8).At(10, -52)
        + Props.JerryCan(Red).Row(3, 1.4).At(YardRoadX - 10, 20);

    /// <summary>Dead trees, scrub and rocks scattered over the plain, clear of the yard, the highway and the station.</summary>
    public static void Plant(SceneObject parent, IReadOnlyList<Bounds> paved)
    {
        var dice = new Dice(17);
        var shapes = BaseLand
            .Shapes("DeadTree", 4, seed => Nature.DeadTree(seed))
            .Concat(BaseLand.Shapes("Bush", 3, seed => Nature.Bush(seed + 4)))
            .Concat(BaseLand.Shapes("Tree", 3, seed => Nature.Tree(seed + 2)))
            .Concat(BaseLand.Shapes("Rock", 2, seed => Nature.Rock(1.6 + seed, seed + 7)))
            .ToArray();
        var plain = parent.Child("Plain");
        var road = (HighwayZ - HighwayWidth / 2 - 6, HighwayZ + HighwayWidth / 2 + 6);
        bool Open(double x, double z) =>
            (z < road.Item1 || z > road.Item2) && !(Math.Abs(x - Pumps.X) < 50 && Math.Abs(z - Pumps.Z) < 30);
        foreach (var spot in BaseLand.Spots(dice, Reach, 16, HalfWidth + 14, HalfDepth + 14, Open))
            if (!paved.Any(box => box.Contains(spot)) && dice.Chance(.4))
                BaseLand.Place(plain, dice.Pick(shapes), spot, dice);
    }
}
