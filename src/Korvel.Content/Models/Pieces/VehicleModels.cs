/*
 * Builds vehicles from side outlines, boxes and shared fittings, with X as width and Z as length.
 * Road vehicles get their wheels from Axles, and Bus, Jeep, Truck and Car their ends from Nose and
 * Tail. The public hub and seat positions are what other code needs to add rotors or people, so
 * they have to follow any change to the bodies. Jeep and Truck build their seats from those same
 * lists, which keeps the two in step.
 */
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>Vehicles, standing on the ground and pointing along +Z. Rotors are separate so that they can spin.</summary>
public static class VehicleModels
{
    public static readonly Vector3 HelicopterRotorHub = new(0, 9.4f, 0);
    /// <summary>
    /// Lies beside Helicopter's tail fin, within its outline of z -13.4 to -16.6 and y 6 to 10; the
    /// -.6 clears the fin's .45 thickness.
    /// </summary>
    public static readonly Vector3 HelicopterTailHub = new(-.6f, 8, -15);

    /// <summary>Places for seated people (the driver first), as the points that their roots go to.</summary>
    public static IReadOnlyList<Vector3> JeepSeats { get; } =
    [new(-1.6f, 2.2f, 0), new(1.6f, 2.2f, 0), new(-1.6f, 2.2f, -4), new(1.6f, 2.2f, -4)];

    /// <summary>Six places on the truck's open bed.</summary>
    public static IReadOnlyList<Vector3> TruckSeats { get; } =
    [.. Enumerable.Range(0, 6).Select(i => new Vector3(i % 2 * 3.8f - 1.9f, 3.6f, -.5f - i / 2 * 3.4f))];

    /// <summary>
    /// These match the tips of Drone's arms: 2.2 out on both axes, and at y = 2, where the .8-high
    /// drums that start at 1.2 end.
    /// </summary>
    public static IReadOnlyList<Vector3> DroneRotorHubs { get; } =
    [new(2.2f, 2, 2.2f), new(-2.2f, 2, 2.2f), new(2.2f, 2, -2.2f), new(-2.2f, 2, -2.2f)];

    /// <summary>
    /// The hub parts are wider than the tyre and lowered by half the excess, so they stick out
    /// equally on both sides, by .05 and .15. AlongX then turns the finished wheel onto its axle.
    /// </summary>
    public static Model Wheel(double radius = 1.6, double width = 1.3) =>
        (
            Drum(radius, width, Rubber)
            + Cylinder(radius * .52, width + .1, Steel, 8).Up(-.05)
            + Cylinder(radius * .2, width + .3, Gunmetal, 6).Up(-.15)
        ).AlongX();

    public static Model Bus(Color? color = null)
    {
        var paint = color ?? Yellow;
        // Outline points are (z, y), swept across the width of 8. Windows and stripes are blocks
        // right through the body, so one part shows on both sides; the widths 8.1, 8.14 and 8.2
        // decide which lies outermost where they overlap.
        return Profile(8, .45, paint, (-12, 1.5), (12, 1.5), (12, 5), (8.4, 5.6), (7.6, 10), (-12, 10))
            + Box(7.2, .7, 18.6, White, .3).At(0, 9.8, -2.2)
            + Box(2.6, .4, 2.6, Steel).Grid(1, 2, 0, 9).At(0, 10.4, -2)
            + Block(8.1, 2.4, 2.5, Glass).Grid(1, 5, 0, 3.1).At(0, 6.3, -4)
            + Block(8.1, .4, 19, Gunmetal).At(0, 4, -2).Repeat(2, 0, 1, 0)
            + Block(8.14, 6.4, 2.4, Gunmetal).At(0, 2.3, 5.5)
            + Block(8.2, 2.4, .8, Glass).At(0, 5.9, 5.5).Grid(1, 2, 0, 1.05)
            + Block(6.6, 3, .2, Glass).Tilt(-10).At(0, 6.2, 8.3)
            + Block(6, 2.4, .2, Glass).At(0, 6.3, -12)
            + Nose(8, 3.2).At(0, 12)
            + Tail(8, 3.2).At(0, -12)
            + Axles(3.7, 1.8, 8.8, -7);
    }

    public static Model Jeep(Color? color = null)
    {
        var paint = color ?? Olive;
        // The windscreen frame and panes are joined before tilting so that they lean as one. The
        // spare wheel is turned by 90 because Wheel's axle lies along X.
        return Box(6.6, 1.3, 13.6, paint.Dark(.25)).Up(1.4)
            + Box(6, 2.2, 4.8, paint, .35).At(0, 2.4, 4.5)
            + Star(1.4, White).At(0, 4.63, 4.6)
            + Profile(.5, .1, paint, (-6.8, 2), (2.4, 2), (2.4, 4.5), (1.4, 3.4), (-1, 3.4), (-1.8, 4.5), (-6.8, 4.5))
                .At(3.15, 0)
                .MirrorX()
            + Box(6.6, 2.5, .5, paint).At(0, 2, -6.6)
            + (Box(6.2, 2.7, .35, paint) + Block(2.5, 1.9, .42, Glass).At(1.4, .45, 0).MirrorX())
                .Tilt(-12)
                .At(0, 4.4, 2.4)
            + Merge(JeepSeats.Select(seat => Seat().At(seat)))
            + Torus(.7, .22, Rubber, 8).Tilt(-60).At(-1.6, 4.9, 1.7)
            + Box(1.5, .4, 4, paint.Light(.08)).At(3.4, 3.4, 4.4).MirrorX()
            + Wheel(1.4, 1).Turn(90).At(0, 3.8, -7.3)
            + Nose(6.2, 3).At(0, 6.9)
            + Tail(6.6, 3).At(0, -6.8)
            + Axles(3.4, 1.6, 4.4, -4.2);
    }

    public static Model Truck(Color? color = null, bool covered = false)
    {
        var paint = color ?? Olive;
        // A covered truck gets canvas instead of seats, while TruckSeats gives the same points
        // either way.
        return Box(6, 1.2, 20, Gunmetal).Up(1.8)
            + Profile(7.4, .4, paint, (2.4, 2.6), (10.6, 2.6), (10.6, 5.6), (7.4, 6.1), (6.7, 9.4), (2.4, 9.4))
            + Block(6.1, 2.3, .2, Glass).Tilt(-12).At(0, 6.5, 7.3)
            + Block(7.5, 2.1, 2.8, Glass).At(0, 6.5, 4.8)
            + Star(1.5, White).At(0, 9.43, 4.6)
            + Box(8, .7, 12.2, Wood).At(0, 3, -4)
            + Box(.4, 2, 12.2, paint).At(3.9, 3.5, -4).MirrorX()
            + Box(8, 2, .4, paint).At(0, 3.5, -10)
            + (
                covered
                    ? Box(8.2, 5.4, 12, Khaki, 1).At(0, 5, -4)
                        + Box(8.35, 5.5, .4, Khaki.Dark(), .19).Grid(1, 3, 0, 4).Taper(.86, 1).At(0, 5, -4)
                    : Merge(TruckSeats.Select(seat => Seat().At(seat)))
            )
            + Nose(7.4, 3.6).At(0, 10.6)
            + Tail(8, 3.4).At(0, -10.2)
            + Axles(3.6, 1.8, 7.4, -3.2, -7.2);
    }

    public static Model ArmouredCar(Color? color = null)
    {
        var paint = color ?? Khaki;
        // The turret is built around its own base, then lifted as a whole to y = 7, the roof
        // height of this outline; the two must change together.
        return Profile(8.4, .8, paint, (-8.4, 1.6), (7, 1.6), (9.6, 4.2), (5.2, 7), (-7.6, 7), (-9, 4.6))
            + Block(2.2, .2, 1.4, Glass).Tilt(32).At(1.5, 6.1, 6.5).MirrorX()
            + Block(8.5, .7, 1.6, Gunmetal).Grid(1, 3, 0, 3.4).At(0, 5.1, -1.6)
            + (
                Cone(2.8, 2, paint.Dark(.1), 2.1, 8)
                + Drum(1, .4, paint).At(.5, 2, -.4)
                + Cylinder(.35, 6, Gunmetal, 8).AlongZ().At(0, 1.1, 4.6)
            ).At(0, 7, .6)
            + Star(1.4, White).At(0, 7.04, -4.8)
            + Beam(.12, Gunmetal, (3, 7, -6.6), (3, 12, -7.4))
            + Box(1, .7, .6, Lamplight).Glow().At(2.6, 4.1, 9.2).MirrorX()
            + Axles(4, 1.9, 5, 0, -5);
    }

    /// <summary>
    /// The painted block is .1 wider than the glass cabin and tapers by nearly the same factor, .87
    /// against .86, so it stays just outside the glass all the way up.
    /// </summary>
    public static Model Car(Color color) =>
        Box(6.4, 2.6, 14, color, .55).Up(1.1)
        + Box(5.7, 2.4, 7.6, Glass, .2).Taper(.86, .66).At(0, 3.5, -.8)
        + Box(5.2, .4, 5.3, color).At(0, 5.7, -.8)
        + Block(5.8, 2.3, .5, color).Taper(.87, 1).At(0, 3.5, -.8)
        + Nose(6.2, 2.4).At(0, 7)
        + Tail(6.2, 2.4).At(0, -7)
        + Axles(2.9, 1.35, 4.3, -4.3);

    /// <summary>A burnt-out, sunken and overgrown copy of a vehicle.</summary>
    public static Model Wreck(Model vehicle, int seed = 0)
    {
        var dice = new Dice(seed);
        // Swap looks for the palette's own glass and lamp colours, so it has to come before
        // Recolour mixes in stone and rust. A Chance(.3) draw picks the heavy rust, .7 instead of
        // .25.
        var shell = new Model(vehicle.Facets.Select(f => f with { Surface = Surface.Matte }))
            .Swap(Glass, Gunmetal)
            .Swap(Lamplight, Gunmetal)
            .Recolour(c => c.Mix(Stone, .25).Mix(Rust, dice.Chance(.3) ? .7 : .25).Dark(dice.Between(.05, .2)))
            .Rough(.26, seed);
        // Measured on the upright vehicle, before the shell leans. Using the maximum X for the
        // left side as well relies on a body centred on the origin.
        var (x, z) = (vehicle.Max.X, vehicle.Max.Z);
        // Only the shell is rolled, tilted and sunk; the bush, tyre and dirt are added afterwards
        // and stay level with the ground.
        return shell.Roll(dice.Between(4, 8)).Tilt(dice.Spread(3)).Up(-.7)
            + Nature.Bush(seed).At(-x, z * .5)
            + Props.Tyre().At(-x - 2.2, -z * .4)
            + Grounds.Blot(z * .8, Dirt, seed).Scale(.8, 1, 1.3).Up(.02);
    }

    /// <summary>The body alone; put <see cref="Rotor"/> on the two hubs.</summary>
    public static Model Helicopter(Color? color = null)
    {
        var paint = color ?? Olive;
        // The skid strut is mirrored fore and aft first, then runner and struts go to the other
        // side together. The runner skips the first mirroring because only its front end curves
        // up.
        return Profile(6, 1, paint, (-5, 1.6), (5.4, 1.6), (7.8, 3.2), (7.2, 4.8), (4.2, 7.6), (-4, 7.6), (-6.6, 5.4))
            + Profile(4.6, .3, Glass, (4, 4.6), (7.45, 4.6), (7.2, 5.1), (4.6, 7.5), (4, 7.5))
            + Block(6.1, 1.8, 1.8, Glass).At(0, 4.6, 3.2)
            + Box(6.14, 3.8, 3.6, Ink).At(0, 2.7, -.6)
            + Cone(1.5, 10.5, paint, .55, 8).Tilt(-86).At(0, 5.6, -5)
            + Profile(.45, paint, (-13.4, 6), (-15.6, 6), (-16.6, 10), (-15.2, 10))
            + Box(5, .3, 1.4, Yellow).At(0, 6.1, -12.6)
            + Box(3.2, 1.3, 5.4, paint.Dark(), .4).At(0, 7.3, -.6)
            + Cylinder(.4, 1.4, Gunmetal, 6).Up(8.2)
            + (
                Pipe(.25, Gunmetal, (3, .25, -4), (3, .25, 4.6), (3, .9, 5.8))
                + Beam(.3, Gunmetal, (3, .25, 2.6), (2, 2, 2.6)).MirrorZ()
            ).MirrorX();
    }

    /// <summary>
    /// The grey blade covers .86 of the radius and the yellow tip .14, each centred on its own
    /// span, so they meet and end at the radius: 11.18 + 1.82 = 13.
    /// </summary>
    public static Model Rotor(double radius = 13, int blades = 4) =>
        Drum(radius * .07, radius * .04, Steel, 8)
        + (
            Block(radius * .08, .12, radius * .86, Gunmetal).At(0, radius * .43)
            + Block(radius * .08, .12, radius * .14, Yellow).At(0, radius * .93)
        ).Around(blades);

    /// <summary>A supply drone with its parcel slung below y = 0.</summary>
    public static Model Drone(Color color) =>
        Box(2.4, 1.2, 3, color, .4).Up(.7)
        + Sphere(.42, Neon, 6).Glow().At(0, .8, 1.5)
        + (Beam(.35, Gunmetal, (0, 1.3, 0), (2.2, 1.5, 2.2)) + Drum(.45, .8, color, 8).At(2.2, 1.2, 2.2)).Around(4)
        + Beam(.1, Gunmetal, (.6, .8, 0), (.9, -.4, 0)).MirrorX()
        + Props.Crate(2.2).Up(-2.5);

    /// <summary>Floats with its waterline at y = 0.</summary>
    public static Model Boat(Color? color = null)
    {
        (double, double)[] plan = [(-3.4, -10), (3.4, -10), (3.8, 2), (2.4, 7.4), (0, 10.6), (-2.4, 7.4), (-3.8, 2)];
        // The factors cancel at the top: .8 * 1.25 = 1 and .92 * 1.087 is about 1, so the hull is
        // narrow at the keel and regains the plan's outline at the deck. Being 3 high and lowered
        // by .8, it reaches y = 2.2, just into the white rim that starts at 2.1.
        return Extrude(3, color ?? Steel, plan).Scale(.8, 1, .92).Taper(1.25, 1.087).Up(-.8)
            + Extrude(.5, .15, White, plan).Scale(1.05, 1, 1.03).Up(2.1)
            + Patch(Wood, plan).Scale(.88, 1, .93).Up(2.63)
            + (
                Box(4.6, 4, 4.6, White, .35)
                + Block(4.7, 1.3, 3.2, Glass).Up(2.1)
                + Block(3.4, 1.3, 4.7, Glass).Up(2.1)
                + Box(5.2, .45, 5.4, Navy).Up(3.9)
                + Cylinder(.14, 3.4, Chrome, 6).Up(4.2)
            ).At(0, 2.6, 1.6)
            + Torus(.75, .45, Red, 8).AlongX().At(2.5, 3.7, 1.6).MirrorX()
            + Box(1.6, 2.4, 1.4, Gunmetal).At(0, 1, -10.4);
    }

    /// <summary>A trolley whose handle is where a pusher standing at the origin holds it.</summary>
    public static Model FoodCart() =>
        (
            Box(3, .3, 3.6, Chrome).Up(.9).Repeat(2, 0, 1.5, 0)
            + Block(.2, 2, .2, Steel).Corners(1.3, 1.6).Up(.6)
            + Wheel(.45, .3).Corners(1.3, 1.4).Up(.45)
            + HandItems.CookingPot().At(0, 2.7, .5)
            + Box(2, .7, 2.4, Orange).Up(1.2)
        ).At(0, 3.8) + Pipe(.12, Steel, (-1.3, 2.5, 2.2), (-1.3, 3.6, 1.6), (1.3, 3.6, 1.6), (1.3, 2.5, 2.2));

    /// <summary>
    /// Each position yields a pair of wheels, at x and -x. Lifting them by their radius puts the
    /// tread on y = 0.
    /// </summary>
    private static Model Axles(double x, double radius, params double[] positions) =>
        Merge(positions.Select(z => Wheel(radius).At(x, radius, z).MirrorX()));

    /// <summary>
    /// The origin is where a sitter's root goes. Subtracting the cushion's .9 height puts its top
    /// at Furniture.SeatHeight, so a change there moves these seats too.
    /// </summary>
    private static Model Seat() =>
        Box(2.4, .9, 2, Timber).Up(Furniture.SeatHeight - .9) + Box(2.4, 2, .5, Timber).At(0, 1.1, -1.05);

    /// <summary>
    /// Built around z = 0 for the caller to move to the front. Heights hang on y and sideways
    /// places on width: Bus passes 8 and 3.2, giving lamps at x = 2.72 and y = 3.55 and a bumper
    /// that starts at y = 1.6.
    /// </summary>
    private static Model Nose(double width, double y) =>
        Box(width + .3, .8, .9, Gunmetal).Up(y - 1.6)
        + Block(width * .4, 1.3, .25, Gunmetal).Up(y - .4)
        + Block(.16, 1.1, .35, Steel).Row(4, width * .09).Up(y - .3)
        + Cylinder(.55, .4, Lamplight, 8).Glow().AlongZ().At(width * .34, y + .35, 0).MirrorX();

    /// <summary>
    /// Placed like Nose, but at the rear: for 8 and 3.2 the lamps sit at x = 2.88 and the bumper
    /// starts at y = 1.7.
    /// </summary>
    private static Model Tail(double width, double y) =>
        Box(width + .2, .7, .7, Gunmetal).Up(y - 1.5) + Block(.8, .5, .3, Red).Glow().At(width * .36, y, 0).MirrorX();
}
