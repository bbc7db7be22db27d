using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center1Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>The fence around the compound, the gate in its south side and the defences just outside.</summary>
public static class Center1Perimeter
{
    private const double Post = 1.2;

    /// <summary>The fence from one side of the gate all the way round to the other.</summary>
    public static (double X, double Z)[] FenceRoute { get; } =
    [
        (-GateWidth / 2 - Post, -HalfDepth),
        (-HalfWidth, -HalfDepth),
        (-HalfWidth, HalfDepth),
        (HalfWidth, HalfDepth),
        (HalfWidth, -HalfDepth),
        (GateWidth / 2 + Post, -HalfDepth),
    ];

    public static Model Fence() => Along(length => Fences.Fence(length), FenceRoute);

    /// <summary>The arch with its boom raised, a guard box and sandbags on either side.</summary>
    public static Model Gate() =>
        (
            Fences.Gate(GateWidth)
            + Fences.BarrierArm(GateWidth - 1).Roll(84).At(-GateWidth / 2 + .5, 3.5, -2)
            + GuardBox().At(GateWidth / 2 + 6, 6)
            + Props.Sandbags(10).At(GateWidth / 2 + 8, -6).MirrorX()
            + Props.Flag(Olive).At(-GateWidth / 2 - 6, 5)
            + Floors.Hazard(GateWidth).At(0, .1, 0)
        ).At(Center1Plan.Gate);

    /// <summary>Tank traps and road blocks that funnel the road to the gate.</summary>
    public static Model Defences() =>
        Props.TankTrap().Row(4, 8).At(-GateWidth / 2 - 30, -HalfDepth - 18)
        + Props.TankTrap().Row(4, 8).At(GateWidth / 2 + 30, -HalfDepth - 18)
        + Props.RoadBlock().At(-GateWidth / 2 - 4, -HalfDepth - 26)
        + Props.Sandbags(14).Turn(90).At(-HalfWidth - 8, -40)
        + Props.Sandbags(14).Turn(90).At(HalfWidth + 8, 30)
        + Fences.Breach(16).Turn(90).At(HalfWidth + 26, -60);

    private static Model GuardBox() =>
        Box(6, 6.5, 6, Olive, .3)
        + Box(7, .6, 7, Olive.Dark(.2)).Up(6.5)
        + Block(4, 1.8, .3, Glass).At(0, 3.4, -3.05)
        + Block(.3, 1.8, 4, Glass).At(-3.05, 3.4, 0);
}
