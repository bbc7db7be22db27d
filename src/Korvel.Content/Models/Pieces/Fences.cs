using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>The perimeter. Fences run along X; lay them with <see cref="ModelKit.Along"/>.</summary>
public static class Fences
{
    /// <summary>Look 1 is a palisade, 2 wire mesh on concrete, 3 an armoured wall.</summary>
    public static Model Fence(double length, int look = 2)
    {
        var bays = Math.Max(1, (int)Math.Round(length / 8));
        var bay = length / bays;
        var (panel, post) = look switch
        {
            <= 1 => (Palisade(bay), Box(.9, 5.6, .9, Timber)),
            2 => (WireMesh(bay), Box(.9, 6, .9, Concrete).Under(Block(1.1, .3, 1.1, Olive))),
            _ => (Armour(bay), Box(1.7, 6.8, 2, Iron).Under(Block(.8, .35, .8, Neon).Glow())),
        };
        return panel.Row(bays, bay) + post.Row(bays + 1, bay);
    }

    /// <summary>A bay that has been broken through.</summary>
    public static Model Breach(double length, int look = 2) =>
        Fence(length / 2 - 1, look).Tilt(78).Turn(12).At(-length / 4, .5, 0)
        + Fence(length / 2 - 1, look).Tilt(62).Turn(-20).At(length / 4, .3, 0)
        + Scatter(6, length, 5, 1, d => Nature.Rock(d.Between(.4, .9), d.Below(99)));

    /// <summary>The arch over the road; add a <see cref="BarrierArm"/> or two <see cref="GateLeaf"/>.</summary>
    public static Model Gate(double width = 20) =>
        (
            Box(3, 2, 3, Concrete.Dark(.1))
            + Box(2.2, 14, 2.2, Concrete)
            + Box(2.4, 1, 2.4, Yellow).Up(3).Repeat(2, 0, 2, 0)
            + Dome(.8, Lamplight, 8).Glow().Up(14)
        )
            .At(width / 2 + 1, 0)
            .MirrorX()
        + Box(width + 1, .9, 1, Iron).Up(12.4)
        + (
            Box(15, 3.4, 1.3, Olive)
            + Upright(Lettering("KORVEL", 2, White) + Star(.9, Yellow).At(6, 0).MirrorX()).At(0, 1.7, -.7).Around(2)
        ).Up(11.2);

    /// <summary>A striped boom that pivots at the origin and reaches along +X.</summary>
    public static Model BarrierArm(double length = 16) =>
        Many(8, i => Block(length / 8, .6, .4, i % 2 == 0 ? Red : White).At((i + .5) * length / 8, -.3, 0))
        + Box(1.6, 1, .8, Iron).At(-.8, -.5, 0);

    /// <summary>Half of a gate, with its hinge at the origin, closing towards +X.</summary>
    public static Model GateLeaf(double width = 10) =>
        (
            Box(width, 2, .4, Olive).Up(.5)
            + Block(.25, 3.4, .25, Iron).Row((int)width, (width - .3) / ((int)width - 1)).Up(2.4)
            + Box(width, .5, .45, Olive).Up(5.5)
        ).At(width / 2, 0);

    public static Model Railing(double length, Color color) =>
        Block(.35, 3, .35, color).Row((int)(length / 4) + 2, length / ((int)(length / 4) + 1))
        + Block(length, .3, .25, color).Up(1.4).Repeat(2, 0, 1.4, 0);

    private static Model Palisade(double bay)
    {
        var dice = new Dice(7);
        return Many(6, i =>
                Block(bay / 6 - .12, dice.Between(4.2, 5.2), .3, dice.Pick(Wood, Wood.Dark(.12), Wood.Light(.1)))
                    .At((i + .5) * bay / 6 - bay / 2, 0)
            ) + Block(bay, .45, .6, Timber).Up(1).Repeat(2, 0, 2.3, 0);
    }

    private static Model WireMesh(double bay) =>
        Box(bay, 1.4, .7, Concrete.Dark(.08))
        + Block(bay, .25, .25, Iron).Up(5.2)
        + Beam(.1, Steel, (-bay / 8, 1.4, 0), (bay / 8, 5.2, 0)).MirrorX().Row(7, bay / 8);

    private static Model Armour(double bay) =>
        Box(bay, 5.8, 1.9, Concrete).Taper(1, .6)
        + Box(bay - 2.6, 2.4, 1.75, Steel).Up(2.2)
        + Block(bay, .5, 1.95, Yellow).Up(.8);
}
