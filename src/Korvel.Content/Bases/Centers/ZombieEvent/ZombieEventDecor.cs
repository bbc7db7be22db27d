using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// What makes the block a hold under siege: a sandbagged nest round a dry fountain by the north breach, the field lab's
/// tents where the vaccine is made, a helipad for the supply runs, burning drums, floodlights and piled supplies.
/// </summary>
public static class ZombieEventDecor
{
    /// <summary>Lamps on the verges; each lights a pool around itself at night.</summary>
    public static IReadOnlyList<(double X, double Z)> Lamps { get; } =
    [
        (-108, 9),
        (-80, -9),
        (-46, 9),
        (-12, -9),
        (12, 9),
        (46, -9),
        (80, 9),
        (108, -9),
        (-8, 40),
        (8, -40),
        (-8, -76),
        (8, 76),
        (-70, -46),
        (60, 46),
    ];

    /// <summary>Drums burning through the night, each with its own warm glow.</summary>
    public static IReadOnlyList<(double X, double Z)> Braziers { get; } =
    [(-112, -10), (112, 10), (-10, 80), (10, -80), (-10, 10), (10, -10)];

    /// <summary>The machine-gun nest that covers the north breach, beside the cross street.</summary>
    public static readonly Vector3 NestSpot = new(22, 0, 72);

    /// <summary>The field lab, in the north-east quarter behind the canteen.</summary>
    public static readonly Vector3 Lab = new(52, 0, 64);

    public static Model Build() =>
        Merge(Lamps.Select(lamp => Props.Lamp().At(lamp.X, lamp.Z)))
        + Merge(Braziers.Select(spot => Brazier().At(spot.X, spot.Z)))
        + Nest().At(NestSpot)
        + FieldLab().At(Lab)
        + Grounds.Helipad(11).At(94, 62)
        + Props.Floodlight().Turn(225).At(104, 78)
        + Props.Floodlight().Turn(45).At(-104, -78)
        + Props.Container(Red.Dark(.2)).Turn(90).At(112, 50)
        + Props.Crates().At(64, -82)
        + Props.Crates().At(-108, -44)
        + Props.Barrels().At(-106, 44)
        + Props.Sandbags(12).At(-30, -80)
        + Props.Sandbags(12).Turn(90).At(-112, -30)
        + Props.Tyres().At(112, 44)
        + Props.Bricks().At(-4, -56)
        + Props.Flag(Red).At(-6, -8)
        + VehicleModels.ArmouredCar().Turn(-90).At(-100, -36)
        + VehicleModels.Truck(Olive, covered: true).Turn(90).At(94, 47)
        + Nature.DeadTree(4).At(-4, 60)
        + Nature.Bush(3).At(14, 60)
        + Nature.Tuft(1).At(-100, -84)
        + Furniture.Bench(6).At(30, 9);

    /// <summary>An oil drum with a fire in it.</summary>
    public static Model Brazier() =>
        Props.Barrel(Rust.Dark(.25))
        + (Cone(.9, 2, Orange, sides: 5).Rough(.15) + Cone(.55, 1.3, Yellow, sides: 5).At(-.2, -.2)).Up(3.2).Glow();

    /// <summary>A dry fountain ringed with sandbags, a machine gun on its rim.</summary>
    public static Model Nest() =>
        Drum(5, 1.2, Concrete.Light(.08), 14)
        + Drum(4.2, 1.25, Concrete.Dark(.25), 14)
        + Drum(1, 3.6, Concrete, 8)
        + Sphere(1.3, Concrete.Light(.1), 8).Up(3.8)
        + Props.Sandbags(8).At(0, 0, -7).Around(4)
        + WeaponModels.MachineGun().Scale(1.6).Turn(-45).At(-3, 1.2, -3);

    /// <summary>Three white tents with red crosses, cold boxes, a generator and a pallet of vaccine crates.</summary>
    public static Model FieldLab() =>
        (Props.Tent(White.Dark(.05)) + RedCross().At(0, 7.1, 0)).Row(3, 13).At(-13, 0)
        + Box(3, 2.2, 2, Palette.White, .2).Row(3, 3.4).At(-6, -10)
        + Box(4, 3, 2.6, Yellow.Dark(.1), .3).At(12, -9)
        + Props.Crates().Paint(Blue.Light(.2)).At(16, 8)
        + Props.Floodlight().Turn(-135).At(-20, -12);

    private static Model RedCross() => Block(3.2, .12, 1, Red) + Block(1, .12, 3.2, Red);
}
