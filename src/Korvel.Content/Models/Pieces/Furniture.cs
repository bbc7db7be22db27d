/*
 * Assembles furniture from simple solids, standing on y = 0 with its front towards −Z. The height
 * constants fix where people sit, lie and put things, and parts are placed downwards from them so
 * that surfaces end at that height. ByLook and the look comparisons choose colours and shapes,
 * while Body, Legs and Fabric keep a set of pieces matching. Larger pieces reuse smaller ones:
 * Desk adds a Cabinet and clutter to a Table, Sink starts from Counter, and NoticeBoard from
 * Poster. Details on a front are set slightly further towards −Z than the face behind them, or
 * they would be hidden or flicker.
 */
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>Furniture facing −Z, sized for the shared clips. Looks: 1 makeshift, 2 solid, 3 high-tech.</summary>
public static class Furniture
{
    /// <summary>
    /// Seats, tabletops and worktops subtract their own thickness from these heights. When changing
    /// a thickness, change the offset with it, or the surface moves away from the height the clips
    /// expect.
    /// </summary>
    public const double SeatHeight = 1.4;
    public const double BedHeight = 1.7;
    public const double TableHeight = 2.7;
    public const double CounterHeight = 3;

    public static Color Body(int look) => ByLook(look, Wood, Steel, White);

    public static Color Legs(int look) => ByLook(look, Timber, Iron, Gunmetal);

    public static Color Fabric(int look) => ByLook(look, Khaki, Olive, Blue);

    /// <summary>
    /// Both kinds of top end at TableHeight: planks .3 thick start at 2.4, a solid top .4 thick at
    /// 2.3. The neon strip is .06 larger than the top, so it stands out .03 all round.
    /// </summary>
    public static Model Table(double width = 7, double depth = 4, int look = 2) =>
        look <= 1
            ? Boards(width, depth, 3).Up(TableHeight - .3)
                + Props.Crate(TableHeight - .3).At(width / 2 - 1.5, 0).MirrorX()
            : Box(width, .4, depth, look >= 3 ? White : Wood.Light(.12)).Up(TableHeight - .4)
                + Block(.42, TableHeight - .4, .42, Legs(look)).Corners(width / 2 - .55, depth / 2 - .55)
                + Block(width + .06, .12, depth + .06, Neon).Glow().Up(TableHeight - .28).If(look >= 3);

    /// <summary>Odd planks side by side, 0.3 thick: the top of anything makeshift.</summary>
    public static Model Boards(double width, double depth, int count) =>
        Many(count, i =>
            Block(width - i % 2 * .5, .3, depth / count - .1, Wood.Dark(.04 + i * 7 % 3 * .08))
                .At(i % 3 * .15 - .15, (i + .5) * depth / count - depth / 2)
        );

    /// <summary>
    /// The cabinet is exactly as high as the space under the tabletop. Arguments are evaluated
    /// before the call, so the mug, lamp and monitor are all built and ByLook keeps one; likewise
    /// the cabinet is built even when If drops it.
    /// </summary>
    public static Model Desk(int look = 2) =>
        Table(7, 3.4, look)
        + Cabinet(2, TableHeight - .4, 2.9, look, 2).At(2.3, 0).If(look >= 2)
        + (
            Papers().At(-.6, -.5) + ByLook(look, Mug(White).At(2.2, 0), DeskLamp().At(2.4, .6), Monitor().At(1.8, .6))
        ).Up(TableHeight);

    /// <summary>
    /// The legs lean inwards and end .05 inside the seat, which hides the joint.
    /// </summary>
    public static Model Stool(int look = 2) =>
        Drum(.95, .35, ByLook(look, Wood, Red, Blue), 8).Up(SeatHeight - .35)
        + Beam(.25, Legs(look), (.8, 0, 0), (.45, SeatHeight - .3, 0)).Around(3);

    /// <summary>
    /// The back is at +Z. Its posts start at 1.2, inside the seat, and carry either a low rest from
    /// 2.4 to 3.5 or, for look 3, a tall one from 1.7 to 3.9.
    /// </summary>
    public static Model Chair(int look = 2) =>
        Box(2.2, .35, 2, ByLook(look, Wood, Olive, Blue)).Up(SeatHeight - .35)
        + Block(.28, SeatHeight - .3, .28, Legs(look)).Corners(.85, .75)
        + Block(.28, 2, .25, Legs(look)).At(.85, SeatHeight - .2, 1.05).MirrorX()
        + Box(2.2, look >= 3 ? 2.2 : 1.1, .35, ByLook(look, Wood, Olive, Blue)).At(0, look >= 3 ? 1.7 : 2.4, .95);

    public static Model Bench(double width = 7, int look = 2) =>
        look <= 1
            ? Boards(width, 1.7, 2).Up(SeatHeight - .3)
                + Cylinder(.8, SeatHeight - .3, Timber, 7).At(width / 2 - 1, 0).MirrorX()
            : Box(width, .35, 1.7, look >= 3 ? Blue : Wood.Light(.12)).Up(SeatHeight - .35)
                + Block(.4, SeatHeight - .3, 1.3, Legs(look)).At(width / 2 - .7, 0).MirrorX();

    /// <summary>
    /// Cushions are 2.9 wide at a spacing of 3, leaving a gap of .1. The arms begin where the outer
    /// cushions end: with two seats both edges are at x = 2.95. Keep the 1.5 per seat in step with
    /// the spacing.
    /// </summary>
    public static Model Sofa(Color color, int seats = 2) =>
        Box(seats * 3 + 1, .9, 2.8, color.Dark(.15))
        + Box(2.9, .6, 2.3, color, .22).Row(seats, 3).At(0, SeatHeight - .6, -.3)
        + Box(2.9, 2.4, .9, color, .3).Row(seats, 3).At(0, 1, 1.2)
        + Box(.9, 2.3, 3, color.Dark(.08), .3).At(seats * 1.5 + .4, 0).MirrorX();

    /// <summary>Its pillow is at +Z. A sleeper's point is its middle, facing −Z.</summary>
    public static Model Bed(int look = 2, Color? blanket = null)
    {
        var cover = blanket ?? Fabric(look);
        // The layers overlap a little so that no gap shows: mattress from 1.05 to 1.6, blanket
        // from 1.08 to BedHeight, and the turned-down edge .04 higher. The pillow sinks .05 into
        // the mattress.
        return Block(.4, .9, .4, Legs(look)).Corners(1.7, 3.6)
            + Box(4.1, .45, 8.2, look >= 3 ? White : Legs(look)).Up(.7)
            + Box(3.7, .55, 7.8, look <= 1 ? Sand : White).Up(BedHeight - .65)
            + Box(3.9, .62, 5, cover).At(0, BedHeight - .62, -1.5)
            + Box(3.95, .66, .8, cover.Light(.35)).At(0, BedHeight - .62, 1)
            + Box(2.6, .5, 1.5, White, .22).At(0, BedHeight - .15, 2.9)
            + (Box(4.2, 3, .4, Body(look)).At(0, 4.1) + Box(4.2, 2, .4, Body(look)).At(0, -4.1)).If(look >= 2)
            + Block(3, .2, .5, Neon).Glow().At(0, 2.5, 4.1).If(look >= 3);
    }

    /// <summary>
    /// Drawers share the height less .4, and each front is .15 lower than its share. The desk's
    /// cabinet, 2.3 high with two drawers, gets a spacing of .95 and fronts of .8. There must be at
    /// least one drawer, and a share above .15, or the fronts have no valid size.
    /// </summary>
    public static Model Cabinet(double width, double height, double depth, int look = 2, int drawers = 3) =>
        Box(width, height, depth, Body(look))
        + (
            Block(width - .5, (height - .4) / drawers - .15, .12, Body(look).Dark(.1))
            + Block(width * .3, .15, .3, Legs(look)).Up(height / drawers * .45)
        )
            .At(0, .28, -depth / 2)
            .Repeat(drawers, 0, (height - .4) / drawers, 0);

    public static Model Locker(int look = 2)
    {
        var color = ByLook(look, Wood, Moss, White);
        return Box(2.5, 6.4, 2.1, color.Dark(.1))
            + Block(2, 5.6, .15, color).At(0, .4, -1.05)
            + Panel(1.2, .14, color.Dark(.45)).At(0, 4.8, -1.14).Repeat(3, 0, .32, 0)
            + (look >= 3 ? Block(.45, .7, .2, Neon).Glow() : Block(.2, .7, .3, Gunmetal)).At(.6, 3, -1.14);
    }

    /// <summary>A worktop with doors under it.</summary>
    public static Model Counter(double width = 6, int look = 2)
    {
        // One door for each full 2 of width, but at least one. A width of 6 gives 3 doors, 1.6
        // wide and 1.9 apart.
        var doors = Math.Max(1, (int)(width / 2));
        return Box(width - .2, CounterHeight - .3, 2.8, Body(look))
            + Box(width, .35, 3.1, ByLook(look, Wood.Light(), Chrome, Gunmetal)).Up(CounterHeight - .35)
            + (Block(width / doors - .4, 2, .12, Body(look).Dark(.1)) + Block(.6, .15, .3, Legs(look)).Up(1.6))
                .Row(doors, (width - .3) / doors)
                .At(0, .35, -1.4);
    }

    public static Model Sink(int look = 2) =>
        Counter(4, look)
        + (
            Box(2.8, .16, 2, Steel)
            + Patch(2.3, 1.5, Water).Up(.18)
            + Pipe(.13, Chrome, (0, 0, 1.15), (0, 1.3, 1.15), (0, 1.3, .3), (0, 1, .3))
        ).Up(CounterHeight);

    /// <summary>
    /// The oven door, its glowing window and the knobs lie in steps in front of the face at z =
    /// −1.5.
    /// </summary>
    public static Model Stove(int look = 2) =>
        Box(4.4, CounterHeight, 3, ByLook(look, Iron, White, Chrome)).Topped(Gunmetal)
        + Panel(3.2, 1.3, Ink).At(0, .6, -1.52)
        + Panel(2.6, .5, Orange).Glow().At(0, .8, -1.55)
        + Block(.3, .3, .2, Red).Row(4, .9).At(0, 2.3, -1.55)
        + Ring(.75, .22, look >= 3 ? Neon : Orange, 10).Glow().Row(2, 2).Up(CounterHeight + .03);

    /// <summary>
    /// The thin iron post is .04 larger than the body, so it shows as the seam between two doors.
    /// The handle has to stay clear of it: below the seam for looks 1 and 2, above it for look 3.
    /// </summary>
    public static Model Fridge(int look = 2) =>
        Box(3.2, ByLook(look, 4.5, 6.4, 7), 2.8, ByLook(look, Mint, White, Chrome), .3)
        + Post(3.24, .1, 2.84, Iron, .3).Up(ByLook(look, 3.1, 4.2, 2.6))
        + Block(.2, 1.2, .3, Iron).At(-1, ByLook(look, 1.6, 2.6, 3.4), -1.5)
        + Panel(.9, 1.1, Neon).Glow().At(.5, 4.6, -1.42).If(look >= 3);

    /// <summary>Open shelves, each stocked by the function given (books when there is none).</summary>
    public static Model Shelves(double width = 5, int look = 2, Func<int, Model>? stock = null) =>
        Block(.3, 6.55, 1.9, Legs(look)).At(width / 2, 0).MirrorX()
        + Block(width, 6.2, .15, Body(look).Dark(.25)).At(0, .85)
        + Block(width, .25, 1.8, Body(look)).Up(.3).Repeat(4, 0, 1.95, 0)
        + Many(3, i => (stock?.Invoke(i) ?? Books(width - .8, i)).Up(.55 + i * 1.95));

    /// <summary>
    /// Rounding down leaves spare room at the ends: 4.2 gives 8 books, from x = −1.75 to 1.75.
    /// Dividing by 2.0 matters, as integer division would push an even number of books off centre.
    /// The seed decides heights and colours, and Shelves passes the shelf index so that its rows
    /// differ.
    /// </summary>
    public static Model Books(double width, int seed = 0)
    {
        var dice = new Dice(seed);
        var count = (int)(width / .5);
        return Many(count, i =>
            Block(.44, dice.Between(1, 1.5), 1.1, dice.Pick(Red, Blue, Yellow, Teal, White, Olive))
                .At((i - (count - 1) / 2.0) * .5, -.15)
        );
    }

    public static Model Footlocker(int look = 2) =>
        Box(3.4, 1.4, 1.9, ByLook(look, Wood, Olive, White))
        + Box(3.55, .5, 2.05, ByLook(look, Timber, Moss, Blue)).Up(1.25)
        + Block(.5, .6, .2, Yellow).At(0, 1, -1.02);

    /// <summary>
    /// Everything scales with the width except the .15 border and the foot. The three lines of text
    /// get shorter downwards: at 2.4 they are 1.44, 1.08 and .72 long.
    /// </summary>
    public static Model Monitor(double width = 2.4) =>
        Block(1, .12, .7, Gunmetal)
        + Block(.3, .6, .2, Gunmetal)
        + Box(width, width * .62, .25, Gunmetal).Up(.5)
        + (
            Panel(width - .3, width * .62 - .3, Blue)
            + Many(3, i => Panel(width * (.6 - i * .15), width * .06, Neon).At(0, width * (.34 - i * .12), -.02))
        )
            .Glow()
            .At(0, .65, -.14);

    public static Model Radio() =>
        Box(2.6, 1.5, 1.3, Olive)
        + Panel(1.1, .5, Yellow).Glow().At(-.45, .7, -.67)
        + Cylinder(.28, .2, Gunmetal, 8).AlongZ().At(.7, .8, -.7)
        + Beam(.08, Chrome, (1, 1.5, .3), (1.4, 3.8, .3));

    public static Model DeskLamp() =>
        Cylinder(.45, .15, Gunmetal, 8)
        + Pipe(.08, Gunmetal, (0, 0, 0), (0, 1.4, .2), (0, 1.7, -.4))
        + (Cone(.55, .55, Green, .2, 8) + Sphere(.25, Lamplight, 6).Glow().Up(-.25)).At(0, 1.3, -.5);

    public static Model FloorLamp() =>
        Cylinder(.8, .2, Gunmetal, 8)
        + Cylinder(.12, 5.4, Gunmetal, 6)
        + Cone(1.2, 1.5, Lamplight, .7, 8).Glow().Up(5.2);

    public static Model Papers() =>
        Block(1.1, .12, 1.4, Glass.Light(.5)).Turn(10) + Block(1.1, .06, 1.4, Sand.Light(.4)).Turn(-16).At(-1.1, .2);

    public static Model Mug(Color color) =>
        Tub(.32, .6, color, Timber, sides: 6) + Block(.3, .3, .1, color).At(.4, .15, 0);

    public static Model Plate(Color food) => Cone(.55, .14, White, .8) + Dome(.48, food, 6).Scale(1, .6, 1).Up(.12);

    /// <summary>
    /// Five leaves lean outwards in a circle around a taller, lighter one in the middle.
    /// </summary>
    public static Model Plant() =>
        Tub(.85, 1.4, Brick, Timber, sides: 8)
        + Cone(.45, 2.8, Leaf, sides: 4).Tilt(20).Around(5).Up(1)
        + Cone(.45, 3.3, Leaf.Light(), sides: 4).Up(1);

    public static Model Bin() =>
        Cone(.8, 2, Steel, 1, 8) + Drum(1.1, .3, Iron, 8).Up(2) + Block(.7, .2, .2, Steel).Up(2.3);

    /// <summary>A framed picture to hang on a wall; the drawing is a flat model such as a star or lettering.</summary>
    public static Model Poster(Color color, Model drawing, double width = 3, double height = 3.8) =>
        Block(width, height, .2, Timber)
        + Panel(width - .4, height - .4, color).At(0, .2, -.12)
        + Upright(drawing).At(0, height / 2, -.16);

    /// <summary>
    /// The sheets are drawn lying flat, and Poster stands them up. They sit at x = −1.5, 0 and 1.5,
    /// turned by −8, 1 and 10 degrees, with the yellow middle one .5 higher.
    /// </summary>
    public static Model NoticeBoard() =>
        Block(.35, 6, .35, Timber).At(2.6, .25).MirrorX()
        + Poster(
                Sand,
                Many(3, i =>
                    Patch(1.1, 1.4, i == 1 ? Yellow : White).Turn(i * 9 - 8).At(i * 1.5 - 1.5, i % 2 * .5 - .2)
                ),
                5.6,
                3.4
            )
            .Up(2.6);
}
