/*
 * Composes held props from ModelKit shapes, joining parts with + and shifting them until the
 * gripping point lies at the origin. Three private helpers fix the usual grips: Carried moves a
 * two-handed load to the left, Handle lays a shaft along Z, and Case hangs a box below the hand. A
 * call such as Up or MirrorX binds tighter than +, so it acts on the last part alone unless
 * brackets enclose the sum.
 */
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>Things to hang on a hand bone, gripped at the origin. Two-handed ones belong to the right hand and reach to the left.</summary>
public static class HandItems
{
    /// <summary>How far the middle of a two-handed load is from the right hand.</summary>
    public const double CarryReach = 1.1;

    /// <summary>Look 1 is a bowl of gruel, 2 a square meal, 3 a feast; 0 is an empty tray.</summary>
    public static Model Tray(int look = 2) =>
        Carried(
            Box(2.6, .16, 1.7, ByLook(look, Steel, Orange, Teal))
                + (
                    Furniture.Plate(ByLook(look, Sand, Rust, Maroon)).At(-.4, 0).If(look >= 1)
                    + Furniture.Mug(White).At(.75, .35).If(look >= 2)
                    + Sphere(.3, Green, 6).At(.8, -.4).If(look >= 3)
                ).Up(.16)
        );

    public static Model Pot() => Carried(CookingPot().Up(-.9));

    /// <summary>The pot as it stands on a stove.</summary>
    public static Model CookingPot() => Tub(1, 1.4, Chrome, Orange, .85) + Block(2.5, .15, .5, Gunmetal).Up(.95);

    public static Model Parcel() => Carried(Box(2, 1.5, 1.6, Wood).Up(-.5) + Block(.4, 1.54, 1.64, Sand).Up(-.5));

    public static Model Hammer() => Handle(1.9, Wood) + Box(.55, 1.15, .55, Iron).At(0, -.6, 1.5);

    /// <summary>
    /// The outline leaves a jaw .36 wide, open from z = 1.5 to 2. Lowering by .11, half the .22
    /// thickness, centres the head on the shaft.
    /// </summary>
    public static Model Wrench() =>
        Handle(1.5, Steel)
        + Extrude(
                .22,
                Chrome,
                (-.15, 1),
                (-.5, 1.4),
                (-.4, 2),
                (-.18, 2),
                (-.18, 1.5),
                (.18, 1.5),
                (.18, 2),
                (.4, 2),
                (.5, 1.4),
                (.15, 1)
            )
            .Up(-.11);

    public static Model Shovel() =>
        Handle(3.4, Wood) + Extrude(.12, Steel, (-.55, 2.8), (.55, 2.8), (.55, 3.7), (0, 4.2), (-.55, 3.7));

    public static Model Mop() => Handle(3.8, Wood) + Cone(.25, .9, White, .7, 7).Tilt(90).At(0, 3.2);

    public static Model Ladle() => Handle(1.8, Chrome) + Dome(.38, Chrome, 6).Tilt(180).At(0, .1, 1.7);

    public static Model Spoon() => Ladle().Scale(.55);

    public static Model Pen() => Handle(1, Blue).Scale(.7, .7, 1);

    public static Model Syringe() =>
        Cylinder(.16, .9, Glass, 6).AlongZ().At(0, .4) + Block(.05, .05, .6, Chrome).At(0, 1.1);

    public static Model Clipboard() =>
        (Block(1.3, .1, 1.7, Timber) + Patch(1.05, 1.35, White).Up(.12) + Block(.55, .2, .25, Chrome).At(0, .72)).At(
            .45,
            .3,
            .4
        );

    /// <summary>
    /// Rolling one half before mirroring makes the halves slope opposite ways from the spine;
    /// rolled afterwards, the open book would merely lean.
    /// </summary>
    public static Model Book() =>
        Carried((Block(1, .1, 1.4, Red) + Block(.88, .14, 1.25, White).Up(.08)).At(.5, 0).Roll(12).MirrorX());

    /// <summary>
    /// The cross sits at .37, just beyond the case's half-width of .35, and Turn swings the two
    /// copies from the Z faces to the X faces.
    /// </summary>
    public static Model Medkit() => Case(White) + Upright(Cross(.85, Red)).At(0, -.37).Around(2).Turn(90).Up(-1);

    public static Model Toolbox() => Case(Red) + Block(.74, .12, 1.84, Gunmetal).Up(-.8);

    public static Model Suitcase() => Case(Timber) + Block(.76, 1.24, .2, Sand).At(0, -1.62, .5).MirrorZ();

    public static Model Bucket() =>
        Tub(.75, 1.2, Steel, Water, sides: 8).Up(-1.8) + Pipe(.05, Iron, (0, -.6, -.7), (0, 0, 0), (0, -.6, .7));

    public static Model Binoculars() =>
        (Cone(.24, 1.1, Iron, .34, 8).Topped(Glass).AlongZ().At(.36, 0).MirrorX() + Block(.5, .2, .4, Iron)).At(
            -.7,
            .25,
            .15
        );

    public static Model Cup() => Furniture.Mug(Red).At(-.2, -.2, .3);

    public static Model Dumbbell() =>
        Cylinder(.1, 1.5, Chrome, 6).AlongZ() + Drum(.48, .4, Gunmetal, 8).AlongZ().At(0, .7).MirrorZ();

    /// <summary>Spans both hands in the lifting clip.</summary>
    public static Model Barbell() =>
        (Cylinder(.11, 6.8, Chrome, 6).AlongX() + Drum(1, .55, Gunmetal).AlongX().At(2.8, 0).MirrorX()).At(-1.7, 0);

    public static Model BoxingGlove() => Box(1.05, 1.15, 1.1, Red, .35).Up(-.65);

    public static Model Megaphone() =>
        Block(.25, .7, .3, Gunmetal).Up(-.3) + Cone(.22, 1.3, White, .65, 8).Topped(Red).AlongZ().At(0, .55, .4);

    private static Model Carried(Model load) => load.At(-CarryReach, .2, .3);

    /// <summary>
    /// The shaft runs from z = -.4 to length - .4, and heads are placed by that far end: a 1.9
    /// hammer shaft stops at 1.5, the middle of its head.
    /// </summary>
    private static Model Handle(double length, Color color) => Cylinder(.13, length, color, 6).Tilt(90).At(0, -.4);

    /// <summary>
    /// The box spans y = -1.6 to -.4 and the grip -.45 to .05, so the grip meets the box and
    /// encloses the origin. Medkit, Toolbox and Suitcase place their trim by these numbers.
    /// </summary>
    private static Model Case(Color color) => Box(.7, 1.2, 1.8, color).Up(-1.6) + Block(.15, .5, .7, Gunmetal).Up(-.45);
}
