using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>What lies on the ground between the rooms. Long pieces run along X; lay them with <see cref="ModelKit.Along"/>.</summary>
public static class Grounds
{
    /// <summary>A field of softly varied facets, just under y = 0.</summary>
    public static Model Terrain(double width, double depth, Color color, int seed = 0)
    {
        const double cell = 12;
        var dice = new Dice(seed);
        var (columns, rows) = ((int)Math.Ceiling(width / cell), (int)Math.Ceiling(depth / cell));
        var field = Patch(cell, cell, color)
            .Grid(columns, rows, cell, cell)
            .Rough(cell * .3, seed)
            .Bent(p => p with { Y = -.04f });
        return field.Recolour(c => c.Mix(dice.Chance(.5) ? Sand : Pine, dice.Between(0, .09)));
    }

    /// <summary>An uneven blot of worn earth, sand or water.</summary>
    public static Model Blot(double radius, Color color, int seed = 0) =>
        Disc(radius, color, 11).Rough(radius * .16, seed).Bent(p => p with { Y = 0 });

    /// <summary>
    /// A scrap of old asphalt in the grass, the size of a yard: a crumbled edge of grit lighter than the tar, cracks and
    /// grass breaking through, so that from afar it reads as paving rather than a hole.
    /// </summary>
    public static Model Tarmac(double radius, int seed = 0)
    {
        var (length, depth) = (radius * 1.7, radius);
        return (Blot(radius + .8, Concrete.Dark(.22), seed) + Blot(radius, Asphalt, seed + 1).Up(.03)).Scale(1.7, 1, 1)
            + Scatter((int)(radius / 1.5), length, depth, seed + 2, Crack).Up(.06)
            + Scatter((int)(radius / 1.5), length * 2, depth * 2, seed + 3, d =>
                    Blot(d.Between(.8, 1.8), Grass, d.Below(99))
                )
                .Up(.09);
    }

    public static Model Road(double length, double width = 18) =>
        Patch(length, width, Asphalt).Up(.06)
        + Patch(4, .5, White).Row((int)(length / 9), 9).Up(.1)
        + Patch(length, .35, Yellow).At(0, .1, width / 2 - 1).MirrorZ()
        + Box(length, .3, .8, Concrete, .1).At(0, width / 2 + .3).MirrorZ();

    /// <summary>The road outside the fence: cracked, holed and overgrown.</summary>
    public static Model BrokenRoad(double length, double width = 18, int seed = 0) =>
        Patch(length, width, Asphalt).Up(.06)
        + Patch(4, .5, Concrete).Row((int)(length / 9), 9).Up(.1)
        + Scatter((int)(length / 9), length - 6, width - 5, seed, Crack).Up(.13)
        + Scatter((int)(length / 22), length - 6, width - 6, seed + 1, d =>
                Blot(d.Between(1, 2.2), Asphalt.Dark(.25), d.Below(99))
            )
            .Up(.16)
        + Scatter((int)(length / 5), length - 4, 1.5, seed + 2, d => Blot(d.Between(.8, 2.2), Grass, d.Below(99)))
            .At(0, .19, width / 2)
            .Around(2);

    /// <summary>A footpath of paving slabs on sand.</summary>
    public static Model Footpath(double length, double width = 6)
    {
        var dice = new Dice((int)length);
        var (count, lanes) = (Math.Max(1, (int)Math.Round(length / 3)), Math.Max(1, (int)Math.Round(width / 3)));
        var (x, z) = (length / count, width / lanes);
        return Patch(length + 1, width + 1, Sand).Up(.03)
            + Many(count * lanes, i =>
                Patch(x - .25, z - .25, Concrete.Light(dice.Between(.1, .32)))
                    .At((i / lanes + .5) * x - length / 2, .07, (i % lanes + .5) * z - width / 2)
            );
    }

    public static Model Track(double length, double width = 7) =>
        Patch(length, width, Sand).Up(.03) + Patch(length, .9, Sand.Dark(.08)).At(0, .06, width / 4).MirrorZ();

    public static Model Helipad(double radius = 13) =>
        Cylinder(radius, Floors.Level, Asphalt, 24)
        + (Ring(radius - 1, .7, Yellow) + Lettering("H", radius * .8, White)).Up(Floors.Level + .04)
        + Dome(.45, Lamplight, 6).Glow().At(radius - .4, 0).Around(8);

    /// <summary>Land for sale: levelled earth inside a dashed line, pegs and a sign.</summary>
    public static Model Plot(double width, double depth) =>
        Patch(width, depth, Sand.Mix(Grass, .3)).Up(.04)
        + Patch(2.2, .55, White).Row((int)(width / 4), 4).At(0, .08, depth / 2 - .8).MirrorZ()
        + Patch(.55, 2.2, White).Grid(1, (int)(depth / 4), 0, 4).At(width / 2 - .8, .08, 0).MirrorX()
        + (Block(.45, 2.2, .45, Wood) + Block(.55, .6, .55, Red).Up(1.4)).Corners(width / 2 - .8, depth / 2 - .8)
        + Scatter((int)(width * depth / 130), width - 5, depth - 5, 4, d => Nature.Tuft(d.Below(99)))
        + PlotSign().Turn(45);

    /// <summary>A signboard with a hammer on it.</summary>
    public static Model PlotSign() =>
        Box(.6, 6.5, .6, Timber).At(2.4, .45).MirrorX()
        + Box(7, 4.6, .5, Yellow).Up(3)
        + Panel(6.2, 3.8, White).At(0, 3.4, -.28)
        + (Block(.5, 2.6, .2, Timber) + Box(2.1, .95, .3, Iron).Up(2.1)).Centred().Roll(-35).At(-1.3, 5.3, -.4)
        + Upright(Cross(2, Green)).At(1.6, 5.3, -.32);

    /// <summary>A building site: a bare slab, scaffolds on the far sides, stacked materials and cones.</summary>
    public static Model BuildingSite(double width, double depth) =>
        Floors.Slabs(width, depth, Concrete)
        + Scaffold(width - 2).At(0, depth / 2 - 2)
        + Scaffold(depth - 6).Turn(90).At(width / 2 - 2, -2)
        + Props.Planks().At(-width / 5, depth / 8)
        + Props.Bricks().At(width / 6, -depth / 8)
        + Cone(2.6, 2.2, Sand, .4, 8).Rough(.2).At(width / 6, depth / 6)
        + Props.TrafficCone().Row((int)(width / 9), 9).At(0, 1 - depth / 2)
        + Props.Trestle().Turn(90).At(1 - width / 2, 0);

    public static Model Scaffold(double length)
    {
        var bays = Math.Max(1, (int)Math.Round(length / 7));
        var bay = length / bays;
        return Block(.35, 10.5, .35, Orange).Grid(bays + 1, 2, bay, 2.8)
            + Box(length + .8, .3, 2.6, Wood).Up(4).Repeat(2, 0, 4.2, 0)
            + Block(length, .25, .25, Steel).At(0, 10, 1.4).MirrorZ()
            + Many(bays, i =>
                Beam(.22, Steel, (-bay / 2, i % 2 * 3.8 + .2, -1.4), (bay / 2, 4 - i % 2 * 3.8, -1.4))
                    .At((i + .5) * bay - length / 2, 0)
            )
            + Props.Ladder(9).At(length / 2 - bay / 2, -1.8);
    }

    private static Model Crack(Dice dice) =>
        Along(
            length => Patch(length + .1, .2, Asphalt.Dark(.35)),
            (-2, 0),
            (-.7, dice.Spread(1)),
            (.5, dice.Spread(1)),
            (2.2, dice.Spread(1))
        );
}
