using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The quarantine line: shipping containers end to end round the block, a strip of hazard-striped concrete barriers
/// and coiled wire along their feet, the checkpoint gate in the west wall and the breaches the dead keep reopening.
/// </summary>
public static class ZombieEventPerimeter
{
    public const double WallHeight = 7;
    public const double WallThickness = 7;

    private const double ContainerLength = 16;
    private const double GatePost = 2;

    private static readonly Color[] Paints =
    [
        Rust,
        Blue.Dark(.25),
        Olive,
        Maroon.Light(.1),
        Teal.Dark(.2),
        Orange.Dark(.2),
        Gunmetal.Light(.15),
    ];

    /// <summary>The runs of wall, each from one end to the other, leaving the gate and the three breaches open.</summary>
    public static ((double X, double Z) From, (double X, double Z) To)[] Runs { get; } =
    [
        ((-HalfWidth, GateWidth / 2 + GatePost), (-HalfWidth, HalfDepth)),
        ((-HalfWidth, HalfDepth), (-BreachWidth / 2, HalfDepth)),
        ((BreachWidth / 2, HalfDepth), (HalfWidth, HalfDepth)),
        ((HalfWidth, HalfDepth), (HalfWidth, BreachWidth / 2)),
        ((HalfWidth, -BreachWidth / 2), (HalfWidth, -HalfDepth)),
        ((HalfWidth, -HalfDepth), (BreachWidth / 2, -HalfDepth)),
        ((-BreachWidth / 2, -HalfDepth), (-HalfWidth, -HalfDepth)),
        ((-HalfWidth, -HalfDepth), (-HalfWidth, -GateWidth / 2 - GatePost)),
    ];

    public static Model Walls() =>
        Merge(Runs.Select((run, i) => Along(length => ContainerRun(length, i), run.From, run.To)));

    /// <summary>Containers of many lines end to end, a few stacked two high, wire coiled along the top.</summary>
    public static Model ContainerRun(double length, int seed)
    {
        var dice = new Dice(seed + 11);
        var count = Math.Max(1, (int)Math.Round(length / ContainerLength));
        var step = length / count;
        var run = Model.Empty;
        for (var i = 0; i < count; i++)
        {
            var x = -length / 2 + step * (i + .5);
            var box = Props.Container(dice.Pick(Paints)).Scale(step / ContainerLength * .98, 1, 1);
            run += box.At(x, 0);
            if (dice.Chance(.3))
                run += Props.Container(dice.Pick(Paints)).Scale(.8, 1, .95).Turn(dice.Spread(3)).At(x, WallHeight, 0);
            else
                run += Wire(step * .9).At(x, WallHeight, 0);
        }
        return run;
    }

    /// <summary>Coils of razor wire on a low frame.</summary>
    private static Model Wire(double length)
    {
        var coils = Math.Max(2, (int)(length / 1.6));
        return Many(coils, i => Hoop().Roll(90).Turn(12).At(-length / 2 + (i + .5) * length / coils, .75, 0));
    }

    private static Model Hoop() => Lathe(Steel.Dark(.1), 8, (.62, 0), (.78, 0), (.78, .14), (.62, .14), (.62, 0));

    /// <summary>The checkpoint gate: a sandbagged guard box each side, a barrier arm raised, floodlights and red lamps.</summary>
    public static Model Gatehouse() =>
        (
            GuardBox().At(-2, GateWidth / 2 + 5).MirrorZ()
            + Fences.BarrierArm(GateWidth).Roll(70).Turn(90).At(-2, 1.2, -GateWidth / 2)
            + Props.Floodlight().Turn(-90).At(-5, GateWidth / 2 + 10).MirrorZ()
            + Sphere(.6, Red, 6).Glow().At(-6, 7.6, GateWidth / 2 + 1.5).MirrorZ()
            + Floors.Hazard(GateWidth).Turn(90).At(-1, .1, 0)
            + Props.Flag(Yellow).At(4, GateWidth / 2 + 12)
        ).At(Gate);

    private static Model GuardBox() =>
        Box(7, 6, 7, Concrete.Dark(.05), .3)
        + Box(7.6, .5, 7.6, Concrete.Light(.1)).Up(6)
        + Block(.3, 1.4, 4.2, Glass).At(-3.55, 3.6, 0)
        + Stripes(7.1).Up(1)
        + Props.Sandbags(8).At(0, 0, -5);

    /// <summary>A yellow and black band round a guard box.</summary>
    private static Model Stripes(double size) =>
        Many(6, i =>
            Block(size / 6 * .5, .8, size, i % 2 == 0 ? Yellow : Ink).At(-size / 2 + (i + .5) * size / 6, 0, 0)
        );

    /// <summary>Jersey barriers, tank traps and burnt cars piled before the breaches and the gate.</summary>
    public static Model Defences() =>
        Barriers(5).Turn(90).At(-HalfWidth - 10, GateWidth / 2 + 14)
        + Barriers(5).Turn(90).At(-HalfWidth - 10, -GateWidth / 2 - 14)
        + Props.TankTrap().Row(3, 7).At(-26, HalfDepth + 12)
        + Props.TankTrap().Row(3, 7).At(26, HalfDepth + 12)
        + Props.TankTrap().Row(3, 7).At(-26, -HalfDepth - 12)
        + Props.TankTrap().Row(3, 7).At(26, -HalfDepth - 12)
        + Props.TankTrap().Row(3, 7).Turn(90).At(HalfWidth + 12, 24)
        + Props.TankTrap().Row(3, 7).Turn(90).At(HalfWidth + 12, -24)
        + Props.Sandbags(10).At(-14, HalfDepth - 10)
        + Props.Sandbags(10).At(14, -HalfDepth + 10)
        + Props.Sandbags(10).Turn(90).At(HalfWidth - 10, -14)
        + Barriers(3).At(-40, HalfDepth - 8)
        + Barriers(3).At(40, -HalfDepth + 8)
        + Barriers(3).Turn(90).At(HalfWidth - 8, 30);

    /// <summary>A row of concrete road barriers with hazard paint.</summary>
    public static Model Barriers(int count) => Barrier().Row(count, 4.4).At(-(count - 1) * 2.2, 0);

    private static Model Barrier() =>
        Profile(
            4.2,
            .1,
            Concrete,
            (-1.1, 0),
            (1.1, 0),
            (.85, .5),
            (.35, 1.1),
            (.35, 2),
            (-.35, 2),
            (-.35, 1.1),
            (-.85, .5)
        ) + Block(4.22, .35, .72, Red.Dark(.05)).Up(1.45);
}
