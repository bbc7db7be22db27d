using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center3Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// What makes the harbour lived in: lamps along the streets, a crane and stacked containers on the east quay, the
/// fish market's stalls, a wooden jetty with fishing boats, the breakwater with its lighthouse, palms in the streets
/// and the garrison's vehicles.
/// </summary>
public static class Center3Decor
{
    /// <summary>Lamps on the verges; each lights a pool around itself at night.</summary>
    public static readonly (double X, double Z)[] Lamps =
    [
        (-11, 90),
        (11, 64),
        (-11, 38),
        (11, 12),
        (-11, -14),
        (11, -40),
        (-50, 9),
        (-100, -9),
        (-136, 9),
        (56, -9),
        (110, 9),
        (-120, -49),
        (-40, -67),
        (30, -49),
        (80, -67),
        (130, -49),
        (60, 67),
        (130, 49),
    ];

    /// <summary>The lighthouse at the end of the breakwater, off the quay's east end.</summary>
    public static readonly Vector3 Lighthouse = new(128, 0, (float)(Center3Surroundings.Shore - 70));

    /// <summary>The crane on the east quay.</summary>
    public static readonly Vector3 Crane = new(120, 0, -84);

    public static Model Build() =>
        Merge(Lamps.Select(lamp => Props.Lamp().At(lamp.X, lamp.Z)))
        + CraneModel().At(Crane)
        + Props.Container(Teal).At(70, -80)
        + Props.Container(Orange).At(70, -80).Up(7)
        + Props.Container(Navy).Turn(90).At(96, -90)
        + Props.Container(Red).At(48, -96)
        + Props.Crates().At(40, -78)
        + Props.Barrels().At(100, -74)
        + Stall(Red).At(20, -76)
        + Stall(Blue).At(20, -94)
        + Props.Crates().At(-130, 70)
        + Props.Sandbags(10).At(-24, 100)
        + Props.Sandbags(10).At(24, 100)
        + Props.Tyres().At(140, 66)
        + Props.Planks().At(60, 100)
        + Props.Flag(Teal).At(-11, -48)
        + Props.Flag(White).At(11, -48)
        + VehicleModels.Jeep().Turn(90).At(-16, 60)
        + VehicleModels.Truck(covered: true).Turn(180).At(140, 40)
        + VehicleModels.ArmouredCar().At(-136, -60)
        + Nature.Palm(1).At(-14, 22)
        + Nature.Palm(2).At(11, -11)
        + Nature.Palm(3).At(-14, -52)
        + Nature.Palm(4).At(14, 48)
        + Nature.Palm(0).At(-140, -80)
        + Nature.Bush(2).At(-22, 8)
        + Nature.Bush(3).At(136, -8)
        + Furniture.Bench(6).At(-40, -66)
        + Furniture.Bench(6).At(60, -50)
        + Jetty(40).At(-40, 0, Center3Surroundings.Shore - 20)
        + VehicleModels.Boat(Red.Mix(White, .3)).At(-48, 0, Center3Surroundings.Shore - 22)
        + VehicleModels.Boat(Green.Dark(.2)).Turn(180).At(-32, 0, Center3Surroundings.Shore - 30)
        + Breakwater(70).At(128, 0, Center3Surroundings.Shore - 35)
        + LighthouseModel().At(Lighthouse);

    /// <summary>A dockside crane: a tower on four legs, a cab and a jib swung out over the water.</summary>
    public static Model CraneModel()
    {
        var steel = Yellow.Mix(Orange, .3);
        return Post(.8, 22, .8, steel).At(-3, -3).MirrorX().MirrorZ()
            + Box(8, 1, 8, steel.Dark(.2)).Up(22)
            + Box(6, 4, 6, steel, .3).Up(23)
            + Block(3, 1.4, .2, Glass).At(0, 24.6, -3.05)
            + Block(2, 1.6, 34, steel).At(0, 27, -12)
            + Block(2.4, 3, 4, Concrete).At(0, 26, 9)
            + Block(.2, 12, .2, Ink).At(0, 15, -26)
            + Box(2.4, 1.2, 2.4, Iron).At(0, 14, -26);
    }

    /// <summary>A fish stall: a counter under a striped awning.</summary>
    private static Model Stall(Color awning) =>
        Box(8, 2.4, 3, Wood, .2)
        + Post(.3, 4.4, .3, Timber).At(-3.8, -1.4).MirrorX().MirrorZ()
        + Floors.Stripes(9, 4, awning, White, 1.5).Up(4.4)
        + Props.Crate(1.6).At(2, 2.4, 0);

    /// <summary>A wooden jetty on piles, out from the quay into the water.</summary>
    private static Model Jetty(double length) =>
        Block(6, .5, length, Wood).Up(.6)
        + Cylinder(.4, 1.4, Timber, 6).Row((int)(length / 6), 6).Turn(90).At(3, 0, 0).MirrorX();

    /// <summary>A breakwater of stone blocks out to the lighthouse.</summary>
    private static Model Breakwater(double length) =>
        Block(9, 1.6, length, Stone.Light(.05))
        + Many((int)(length / 7), i =>
            Nature.Rock(1.6 + i % 3 * .4, i).At(i % 2 == 0 ? 5.5 : -5.5, 0, i * 7 - length / 2)
        );

    /// <summary>A white lighthouse with a red band, its lamp glowing in the lantern room.</summary>
    public static Model LighthouseModel() =>
        Drum(6, 1.4, Stone.Light(.1), 14)
        + Cone(3.6, 20, White, 2.6, 12).Up(1.4)
        + Cylinder(3.1, 3, Red, 12).Up(12)
        + Drum(3.6, .6, Iron, 12).Up(21.4)
        + Cylinder(2, 3, Glass, 10).Up(22)
        + Sphere(1.3, Lamplight, 8).Glow().Up(23.5)
        + Cone(2.6, 2.4, Red, 0, 12).Up(25);
}
