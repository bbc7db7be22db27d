using Korvel.Content.Models;
using Korvel.Engine.Navigation;
using static Korvel.Content.Bases.Centers.Center0Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The outpost's fence of wire mesh on posts round all four sides, the barrier-arm gate in its south side under a
/// painted sign, and the sandbags and cones on the verge outside. The walkways are the yard, the verge and the highway.
/// </summary>
public static class Center0Perimeter
{
    public const double FenceHeight = 4;
    public const double FenceThickness = 1;

    private const float Verge = 40;

    /// <summary>The fence east of the gate, round the yard to the west of it.</summary>
    public static (double X, double Z)[] FenceRoute { get; } =
    [
        (YardRoadX + GateWidth / 2, -HalfDepth),
        (HalfWidth, -HalfDepth),
        (HalfWidth, HalfDepth),
        (-HalfWidth, HalfDepth),
        (-HalfWidth, -HalfDepth),
        (YardRoadX - GateWidth / 2, -HalfDepth),
    ];

    public static Model Fence() => Along(length => Fences.Fence(length, 1), FenceRoute);

    /// <summary>The barrier arm between two posts, the outpost's sign over it and a flag by the gate.</summary>
    public static Model GateModel() =>
        (
            Fences.BarrierArm(GateWidth).At(-GateWidth / 2, 0, 0)
            + Box(1.2, 7, 1.2, Olive.Dark(.2)).At(GateWidth / 2 + .6, 0, 0).MirrorX()
            + Box(GateWidth + 4, 2.2, .5, Olive.Dark(.1), .1).Up(7)
            + Walls.Nameplate("OUTPOST", Sand.Light(.2), 1.2).At(0, 7.2, -.4)
            + Props.Flag(Olive).At(GateWidth / 2 + 6, 3)
            + Floors.Hazard(GateWidth).At(0, .1, 0)
        ).At(Gate);

    /// <summary>Sandbags either side of the gate, cones and a road block on the verge.</summary>
    public static Model Defences() =>
        Props.Sandbags(10).At(YardRoadX - GateWidth / 2 - 8, -HalfDepth - 5)
        + Props.Sandbags(10).At(YardRoadX + GateWidth / 2 + 8, -HalfDepth - 5)
        + Props.TrafficCone().Row(5, 4).At(YardRoadX - 8, -HalfDepth - 18)
        + Props.RoadBlock().At(YardRoadX - 24, -HalfDepth - 12)
        + Props.TankTrap().Row(3, 8).At(-HalfWidth + 20, -HalfDepth - 8);

    public static void Walkways(SceneObject parent)
    {
        var ground = parent.Child("Ground");
        var south = (float)(HighwayZ - HighwayWidth / 2 - 6);
        var north = (float)HalfDepth + 20;
        ground.Add(
            new NavigationSurface
            {
                Center = new(0, 0, (north + south) / 2),
                Size = new(2 * ((float)HalfWidth + Verge), north - south),
            }
        );
        Center1Walkways.Perimeter(
            parent.Child("Fence"),
            FenceRoute.Zip(FenceRoute.Skip(1)),
            (float)FenceHeight,
            (float)FenceThickness
        );
    }
}
