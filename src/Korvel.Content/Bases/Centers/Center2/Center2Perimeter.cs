using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center2Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>The fort's stone walls, the gatehouse in the west wall and the defences on the road up to it.</summary>
public static class Center2Perimeter
{
    public const double WallHeight = 7;
    public const double WallThickness = 3.2;

    private const double GatePost = 1.5;

    private static readonly Color Masonry = Stone.Mix(Sand, .25);

    /// <summary>The wall from the north side of the gate all the way round to its south side.</summary>
    public static (double X, double Z)[] WallRoute { get; } =
    [
        (-HalfWidth, GateWidth / 2 + GatePost),
        (-HalfWidth, HalfDepth),
        (HalfWidth, HalfDepth),
        (HalfWidth, -HalfDepth),
        (-HalfWidth, -HalfDepth),
        (-HalfWidth, -GateWidth / 2 - GatePost),
    ];

    public static Model Walls() => Along(Rampart, WallRoute);

    /// <summary>A run of old masonry with a parapet of merlons on both faces and buttresses every few bays.</summary>
    public static Model Rampart(double length)
    {
        var merlons = Math.Max(1, (int)(length / 4));
        var buttresses = Math.Max(1, (int)(length / 22));
        return Box(length, WallHeight, WallThickness, Masonry, .25)
            + Block(length, .9, WallThickness + .3, Masonry.Dark(.12)).Up(.2)
            + Box(length, .5, WallThickness + .6, Masonry.Light(.15), .1).Up(WallHeight)
            + Box(1.8, 1.5, .9, Masonry.Light(.08), .12)
                .Row(merlons, length / merlons)
                .At(0, WallHeight + .5, WallThickness / 2)
                .MirrorZ()
            + Box(2.6, WallHeight - 1.5, 1.6, Masonry.Dark(.06), .2)
                .Row(buttresses, length / buttresses)
                .At(0, 0, WallThickness / 2 + .8)
                .MirrorZ();
    }

    /// <summary>Two squat towers astride the road, a lintel with lanterns over it and the gate's leaves swung open.</summary>
    public static Model Gatehouse() =>
        (
            GateTower().At(0, GateWidth / 2 + 5).MirrorZ()
            + Box(6, 2.6, GateWidth + 4, Masonry.Dark(.08), .2).Up(10)
            + Box(6.6, .6, GateWidth + 5, Masonry.Light(.15)).Up(12.6)
            + Sphere(.6, Lamplight, 6).Glow().At(-3.4, 9, GateWidth / 2 - 1.5).MirrorZ()
            + Fences.GateLeaf(GateWidth / 2).At(GateWidth / 4 + 3, 0, GateWidth / 2 + .6).MirrorZ()
            + Props.Flag(Maroon).At(0, 14, GateWidth / 2 + 5)
            + Floors.Hazard(GateWidth).Turn(90).At(-2, .1, 0)
        ).At(Center2Plan.Gate);

    private static Model GateTower() =>
        Box(9, 13, 9, Masonry, .3)
        + Box(10, .6, 10, Masonry.Light(.15)).Up(13)
        + Box(1.8, 1.5, .9, Masonry.Light(.08), .12).Row(3, 3.4).At(0, 13.6, 4.6).MirrorZ()
        + Box(.9, 1.5, 1.8, Masonry.Light(.08), .12).At(4.6, 13.6, 0).MirrorX()
        + Block(.4, 2.4, 1.2, Ink).At(-4.6, 7, 0);

    /// <summary>Tank traps, road blocks and sandbag nests on the road up to the gate.</summary>
    public static Model Defences() =>
        Props.TankTrap().Row(4, 8).Turn(90).At(-HalfWidth - 22, -GateWidth / 2 - 24)
        + Props.TankTrap().Row(4, 8).Turn(90).At(-HalfWidth - 22, GateWidth / 2 + 24)
        + Props.RoadBlock().Turn(90).At(-HalfWidth - 30, 4)
        + Props.Sandbags(12).Turn(90).At(-HalfWidth - 8, GateWidth / 2 + 14)
        + Props.Sandbags(12).Turn(90).At(-HalfWidth - 8, -GateWidth / 2 - 14)
        + Props.Sandbags(14).At(40, HalfDepth + 8)
        + Props.Sandbags(14).At(-60, -HalfDepth - 8);
}
