/*
 * Assembles camp clutter out of ModelKit shapes, each piece around its own origin so that callers
 * can place and stack it. Larger pieces reuse smaller ones: Crates calls Crate and AmmoBox, Bricks
 * loads a Pallet, and Watchtower leans a Ladder against its deck. Trim is often a few hundredths
 * larger than the part it wraps, so that its faces stand clear of the surface beneath instead of
 * coinciding with it; resizing a part means resizing its trim.
 */
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>The clutter of an army camp.</summary>
public static class Props
{
    public static Model Crate(double size = 3, Color? color = null)
    {
        var wood = color ?? Wood;
        // One slab passes through the whole crate and shows as a diagonal on two opposite faces.
        // Centred comes before Roll so that it turns about its middle. At size 3 it is 2.94 deep,
        // between the panels' 2.75 and the posts' 3.01.
        var brace = Block(size * 1.12, .36, size - .06, wood.Light(.12)).Centred().Roll(45).Up(size / 2);
        // The upper rail starts at size - .42, its own height below the top, so it ends flush with
        // the crate at any size.
        return Block(size - .25, size - .06, size - .25, wood.Dark(.14)).Topped(wood)
            + Block(.45, size, .45, wood.Light(.12)).Corners(size / 2 - .22, size / 2 - .22)
            + (Block(size - .9, .42, .4, wood.Light(.12)).At(0, size / 2 - .22).Repeat(2, 0, size - .42, 0).Around(4))
            + brace
            + brace.Turn(90);
    }

    /// <summary>
    /// The top crate stands at y = 3, the default Crate size; a new default must be matched here.
    /// </summary>
    public static Model Crates() =>
        Crate().At(-1.6, 0)
        + Crate(3, Moss).Turn(8).At(1.7, .3)
        + Crate(2.4).Turn(25).At(-.2, 3, .1)
        + AmmoBox().Turn(-12).At(.5, -3);

    public static Model AmmoBox() =>
        Box(3, 1.3, 1.7, Olive)
        + Box(3.15, .4, 1.85, Olive.Light(.12)).Up(1.15)
        + Block(.3, 1.58, 1.9, Yellow).At(.9, 0).MirrorX();

    public static Model Barrel(Color color) =>
        Drum(1.2, 3.2, color, 10)
        + Cylinder(1.28, .2, color.Dark(.2)).Up(.9).Repeat(2, 0, 1.2, 0)
        + Cylinder(.25, .12, Chrome, 6).At(.45, 3.2, 0);

    public static Model Barrels() => Barrel(Red).At(-1.3, 0) + Barrel(Olive).At(1.3, .4) + Barrel(Blue).At(-.1, 2.4);

    public static Model JerryCan(Color color) =>
        Box(1.3, 1.7, .7, color)
        + Block(.7, .22, .25, color.Dark()).At(-.15, 1.8, 0)
        + Block(.28, .35, .28, Gunmetal).At(.4, 1.65, 0);

    public static Model Sack(Color color) => Box(2.3, .9, 1.4, color, .34);

    /// <summary>A low wall of sandbags along X.</summary>
    public static Model Sandbags(double length, int layers = 3)
    {
        var dice = new Dice(layers);
        // A length of 10 gives 5 bags. Odd layers have one fewer and are centred too, which shifts
        // them half a bag to cover the joints; the minimum of 2 leaves those layers at least one
        // bag.
        var count = Math.Max(2, (int)Math.Round(length / 2.2));
        return Many(layers, y =>
            Many(count - y % 2, x =>
                Sack(Khaki.Light(dice.Between(0, .2)))
                    .Turn(dice.Spread(6))
                    .At((x - (count - y % 2 - 1) / 2.0) * 2.2, y * .76, 0)
            )
        );
    }

    public static Model Pallet() =>
        Block(.5, .4, 4, Timber).Row(3, 1.75) + Block(4, .18, .65, Wood).Grid(1, 5, 0, .84).Up(.4);

    public static Model Planks() =>
        Block(.6, .4, 3.4, Timber).Row(2, 4.5)
        + Many(3, y => Block(8, .36, .9, Wood.Light(y * .06)).Grid(1, 3 - y / 2, 0, 1.02).At(y * .3, .4 + y * .4, 0));

    public static Model Bricks() =>
        Pallet()
            .Under(Many(3, y => Block(1.6, .66, 1, Brick.Light(y * .05)).Grid(2, 3 - y / 2, 1.72, 1.12).Up(y * .72)));

    public static Model Tyre() => Torus(1.1, .95, Rubber.Light(.08));

    public static Model Tyres() => Tyre() + Tyre().At(.15, .82, 0) + Tyre().At(-.1, 1.64, .1) + Tyre().At(2.9, -.6);

    /// <summary>
    /// The white sleeve narrows from .42 to .32, staying about .04 outside the orange cone, which
    /// goes from .38 to .28 over the same height.
    /// </summary>
    public static Model TrafficCone() =>
        Block(1.4, .2, 1.4, Orange.Dark(.1)) + Cone(.58, 2, Orange, .12, 8) + Cone(.42, .45, White, .32, 8).Up(.85);

    /// <summary>A striped road-works barrier.</summary>
    public static Model Trestle() =>
        Beam(.25, Steel, (2.2, 0, .8), (2.2, 2.8, 0)).MirrorX().MirrorZ()
        + Many(5, i => Block(1.1, .9, .5, i % 2 == 0 ? Red : White).At(i * 1.1 - 2.2, 1.9, 0));

    public static Model RoadBlock() =>
        Profile(
            6,
            .12,
            Concrete,
            (-1.1, 0),
            (1.1, 0),
            (1.1, .6),
            (.45, 1.3),
            (.4, 2.8),
            (-.4, 2.8),
            (-.45, 1.3),
            (-1.1, .6)
        ) + Block(.8, .7, .92, Yellow).Row(3, 1.8).Up(1.8);

    /// <summary>
    /// Each beam crosses the middle at height 1.5, and the .3 shift makes the three pass beside one
    /// another rather than through one point.
    /// </summary>
    public static Model TankTrap() => Beam(.5, Rust.Dark(.1), (0, 0, -1.9), (0, 3, 1.9)).At(.3, 0).Around(3);

    /// <summary>
    /// Rung tops fall on multiples of 1.1, so none rises past the rails: a height of 5 gives 4
    /// rungs, the last ending at 4.4. Below 1.1 there are none.
    /// </summary>
    public static Model Ladder(double height) =>
        Block(.25, height, .25, Wood).At(.85, 0).MirrorX()
        + Block(1.7, .2, .2, Wood.Light()).Up(.9).Repeat((int)(height / 1.1), 0, 1.1, 0);

    /// <summary>A lamp post, its lantern in plain view from above. Pair it with <see cref="ModelObjects.Light"/>.</summary>
    public static Model Lamp() =>
        Lathe(Iron, 8, (.8, 0), (.7, .9), (.28, 1.5), (.22, 9), (.6, 9.4))
        + Cone(.7, 1.9, Lamplight, 1.1, 6).Glow().Up(9.4)
        + Cone(.85, .6, Iron, .15, 6).Up(11.3);

    public static Model Floodlight() =>
        Beam(.22, Iron, (0, 0, 1.5), (0, 3, 0)).Around(3)
        + Cylinder(.2, 5, Iron, 6).Up(2.5)
        + Block(3.4, .25, .25, Iron).Up(7.2)
        + (Box(1.8, 1.4, .8, Yellow) + Panel(1.4, 1, Lamplight).Glow().At(0, .2, -.42))
            .Tilt(-15)
            .At(1.05, 7.4, 0)
            .MirrorX();

    /// <summary>
    /// The cloth is five strips so that Bent has inner edges to move. The bend is nil within 1.3 of
    /// the cloth's middle, which keeps it flat behind the emblems, whose edges reach 1.1.
    /// </summary>
    public static Model Flag(Color color) =>
        Drum(1.4, .7, Concrete, 8)
        + Cylinder(.2, 16, Chrome, 6)
        + Sphere(.42, Yellow, 6).Up(15.9)
        + (
            Panel(1.2, 4, color)
                .Row(5, 1.2)
                .TwoSided()
                .Bent(p => p with { Z = MathF.Max(0, MathF.Abs(p.X) - 1.3f) * MathF.Sin(p.X * 1.7f) * .5f })
            + Upright(
                    Patch(Yellow, (-1.1, -.5), (0, .2), (1.1, -.5), (1.1, .1), (0, .8), (-1.1, .1)).Repeat(2, 0, 0, -1)
                )
                .At(0, 2.4, -.2)
                .Around(2)
        ).At(3.2, 11.5, 0);

    public static Model Signpost(string text, Color color) =>
        Box(.5, 5, .5, Timber).At(0, .4) + Walls.Nameplate(text, color, 1).Up(3.4);

    public static Model Tent(Color color) =>
        Profile(11, .15, color, (-5, 0), (5, 0), (4.4, 3.4), (0, 7), (-4.4, 3.4)).Turn(90)
        + Upright(Patch(color.Dark(.55), (-1.8, 0), (1.8, 0), (0, 5.2))).At(0, -5.53)
        + Block(.5, .3, 11.4, color.Light()).Up(6.85)
        + Beam(.1, Sand, (4.4, 3.4, 4), (6.6, 0, 4)).MirrorX().MirrorZ();

    /// <summary>
    /// The chrome bars run right through the box and show only where .1 sticks out at either end.
    /// </summary>
    public static Model Container(Color color) =>
        Box(16, 7, 7, color)
        + Block(.55, 6.4, 7.25, color.Dark(.12)).Row(11, 1.35).Up(.3)
        + Block(.55, .14, 6.2, color.Light(.1)).Row(11, 1.35).Up(7)
        + Block(16.2, 6, .2, Chrome).At(0, .5, .7).MirrorZ();

    public static Model Campfire() =>
        Nature.Rock(.6, 1).At(1.8, 0).Around(9)
        + Beam(.45, Timber, (1.3, .1, 0), (-.2, 1.1, 0)).Around(4)
        + (Cone(.9, 2.6, Orange, sides: 5).Rough(.15) + Cone(.55, 1.7, Yellow, sides: 5).At(-.4, -.4)).Up(.4).Glow();

    public static Model Antenna(double height = 16) =>
        Beam(.25, Steel, (1.3, 0, 0), (.15, height, 0)).Around(3)
        + Many(4, i => Cylinder(1.3 - i * .24, .3, i % 2 == 0 ? Red : White, 3).Up(height * (i + 1) / 5))
        + Sphere(.4, Red, 6).Glow().Up(height);

    /// <summary>
    /// The bowl tilts about its own base before Up(3) sets it on the 3-high stand; in the other
    /// order it would swing away from the stand.
    /// </summary>
    public static Model Dish(double radius = 2.5) =>
        Cone(1, 3, Iron, .4, 6)
        + (
            Lathe(White, 12, (.3, 0), (radius, radius * .4), (radius - .2, radius * .4), (0, .25))
            + Cylinder(.1, radius, Iron, 4)
            + Sphere(.3, Red, 6).Up(radius)
        )
            .Tilt(-45)
            .Up(3);

    /// <summary>A lookout on stilts, its deck 11 units up.</summary>
    public static Model Watchtower() =>
        Beam(.7, Timber, (3.4, 0, 3.4), (2.7, 11, 2.7)).Around(4)
        + Beam(.35, Wood, (-3.3, 1, 3.3), (2.8, 9.5, 2.8)).MirrorX().Around(4)
        + Box(8, .6, 8, Wood).Up(10.4)
        + Box(7.8, 2.2, .4, Olive).At(0, 11, 3.7).Around(4)
        + Block(.4, 8, .4, Timber).Corners(3.5, 3.5).Up(11)
        + Cone(6.8, 2.6, Olive, sides: 4).Up(19)
        + Ladder(11).At(0, -4.1);
}
