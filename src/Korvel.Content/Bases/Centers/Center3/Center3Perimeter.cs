using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center3Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The town wall of brick with white coping round the west, north and east sides, the arched gate in its north side
/// with the harbour's name over it, the open quay with its bollards and rail along the water, and the defences on the
/// coast road outside the gate.
/// </summary>
public static class Center3Perimeter
{
    public const double WallHeight = 6;
    public const double WallThickness = 2.4;

    /// <summary>How far the quay runs past the plan's south side before the water.</summary>
    public const double QuayApron = 8;

    private const double GatePost = 2;

    private static readonly Color Brickwork = Brick.Mix(Sand, .25);
    private static readonly Color Coping = White.Mix(Sand, .2);

    /// <summary>The wall east of the gate, round to the quay's east end.</summary>
    public static (double X, double Z)[] EastWall { get; } =
    [(GateWidth / 2 + GatePost, HalfDepth), (HalfWidth, HalfDepth), (HalfWidth, -HalfDepth)];

    /// <summary>The wall west of the gate, round to the quay's west end.</summary>
    public static (double X, double Z)[] WestWall { get; } =
    [(-GateWidth / 2 - GatePost, HalfDepth), (-HalfWidth, HalfDepth), (-HalfWidth, -HalfDepth)];

    public static Model Walls() => Along(Rampart, EastWall) + Along(Rampart, WestWall);

    /// <summary>A run of brick wall with a white coping, pilasters every few bays and a plinth of stone.</summary>
    public static Model Rampart(double length)
    {
        var pilasters = Math.Max(1, (int)(length / 16));
        return Box(length, WallHeight, WallThickness, Brickwork, .15)
            + Block(length, 1.2, WallThickness + .3, Stone.Light(.1)).Up(.1)
            + Box(length, .5, WallThickness + .5, Coping, .1).Up(WallHeight)
            + Box(1.8, WallHeight + .9, WallThickness + .8, Coping.Dark(.06), .15).Row(pilasters, length / pilasters);
    }

    /// <summary>Two brick piers with lanterns, the arch between them with the harbour's name, and the gate's leaves open.</summary>
    public static Model Gate() =>
        (
            Pier().At(GateWidth / 2 + 2, 0).MirrorX()
            + Box(GateWidth + 8, 2.4, 3.2, Brickwork, .2).Up(10)
            + Box(GateWidth + 9, .5, 3.8, Coping).Up(12.4)
            + Korvel.Content.Models.Walls.Nameplate("PORT SELWYN", Teal.Dark(.2), 1.4).At(0, 9.8, -1.8)
            + Sphere(.6, Lamplight, 6).Glow().At(GateWidth / 2 + 2, 9.4, 2.4).MirrorX()
            + Fences.GateLeaf(GateWidth / 2).Turn(90).At(GateWidth / 2 + .6, 0, -GateWidth / 4 - 2).MirrorX()
            + Props.Flag(Teal).At(-GateWidth / 2 - 16, -6)
            + Floors.Hazard(GateWidth).At(0, .1, 0)
        ).At(Center3Plan.Gate);

    private static Model Pier() =>
        Box(4, 12, 4, Brickwork, .2) + Box(4.8, .6, 4.8, Coping).Up(12) + Box(4.4, 1.4, 4.4, Stone.Light(.1)).Up(0);

    /// <summary>The quay's edge: a kerb of stone, iron bollards and a rail, broken where boats come alongside.</summary>
    public static Model Quay()
    {
        var edge = -HalfDepth - QuayApron;
        return Block(2 * HalfWidth + 40, .5, 1.6, Stone.Light(.15)).At(0, 0, edge + .8)
            + Cylinder(.6, 1.4, Iron, 8).Topped(Iron.Light(.2)).Row(16, 18).At(0, 0, edge + 2)
            + Fences.Railing(90, Iron).At(-100, 0, edge + 1.4)
            + Fences.Railing(40, Iron).At(130, 0, edge + 1.4);
    }

    /// <summary>Tank traps, road blocks and sandbag nests on the coast road outside the gate.</summary>
    public static Model Defences() =>
        Props.TankTrap().Row(4, 8).At(-GateWidth / 2 - 28, HalfDepth + 18)
        + Props.TankTrap().Row(4, 8).At(GateWidth / 2 + 28, HalfDepth + 18)
        + Props.RoadBlock().Turn(180).At(GateWidth / 2 + 4, HalfDepth + 26)
        + Props.Sandbags(12).At(-GateWidth / 2 - 12, HalfDepth + 8)
        + Props.Sandbags(12).At(GateWidth / 2 + 12, HalfDepth + 8)
        + Props.Sandbags(14).Turn(90).At(-HalfWidth - 8, 40)
        + Props.Sandbags(14).Turn(90).At(HalfWidth + 8, -20);
}
