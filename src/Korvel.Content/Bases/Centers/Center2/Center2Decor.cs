using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center2Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// What makes the fort lived in: braziers and lamps along the road, the ruin of the old keep with its well, a helipad
/// on the south terrace, supply dumps against the walls and the garrison's vehicles.
/// </summary>
public static class Center2Decor
{
    /// <summary>Lamps on the verges; each lights a pool around itself at night.</summary>
    public static IReadOnlyList<(double X, double Z)> Lamps { get; } =
    [
        (-136, 11),
        (-104, -11),
        (-66, 11),
        (-26, -11),
        (14, 11),
        (54, -11),
        (90, 11),
        (130, -11),
        (-90, -56),
        (-46, -44),
        (6, -56),
        (52, -44),
        (100, -44),
        (136, -56),
        (78, 60),
        (130, 74),
    ];

    /// <summary>Where the old keep stood, in the north-east corner.</summary>
    public static readonly Vector3 Keep = new(100, 0, 76);

    public static Model Build() =>
        Merge(Lamps.Select(lamp => Props.Lamp().At(lamp.X, lamp.Z)))
        + KeepRuin().At(Keep)
        + Grounds.Helipad().At(84, -74)
        + Props.Floodlight().Turn(200).At(70, -90)
        + Props.Container(Maroon).At(124, -70)
        + Props.Container(Olive).Turn(90).At(140, -78)
        + Props.Crates().At(112, -88)
        + Props.Barrels().At(56, -90)
        + Props.Crates().At(-136, -46)
        + Props.Sandbags(10).At(-120, -92)
        + Props.Tent(Khaki).Row(2, 14).At(-118, -46)
        + Props.Antenna(22).At(-28, -94)
        + Props.Dish(3).At(-40, -92)
        + Props.Flag(Maroon).At(-4, -9)
        + Props.Flag(Blue).At(30, 9)
        + Props.Tyres().At(140, 44)
        + Props.Planks().At(76, 50)
        + VehicleModels.ArmouredCar().Turn(90).At(-132, 46)
        + VehicleModels.Truck(covered: true).Turn(-90).At(140, 20)
        + Nature.Fir(1).At(-140, 98)
        + Nature.Fir(3).At(28, 96)
        + Nature.DeadTree(2).At(60, 90)
        + Nature.Bush(2).At(-20, 60)
        + Nature.Rock(3, 4).At(10, 80)
        + Nature.Rock(2, 6).At(-8, 94)
        + Furniture.Bench(6).At(-60, -40)
        + Furniture.Bench(6).At(40, 9);

    /// <summary>The keep's broken shell: two standing corners, a gap-toothed wall, fallen blocks and the old well.</summary>
    public static Model KeepRuin()
    {
        var stone = Stone.Mix(Sand, .3).Dark(.08);
        return Box(4, 16, 4, stone, .3).At(-16, -10)
            + Box(4, 11, 4, stone, .3).At(16, 10)
            + Box(28, 6, 2.4, stone, .2).At(0, 10)
            + Box(8, 9, 2.4, stone, .2).At(10, -10)
            + Box(2.4, 7, 16, stone, .2).At(-16, 2)
            + Box(2.8, 1.6, 2, stone.Light(.1), .2).Turn(30).At(-4, -6)
            + Box(3.2, 1.8, 2.2, stone.Light(.1), .2).Turn(-12).At(4, 0)
            + Box(2.4, 1.4, 1.8, stone, .2).Turn(60).At(-8, 16)
            + Drum(3.4, 1.6, stone.Light(.12), 12).At(0, 0)
            + Drum(2.6, 1.7, Palette.Water.Dark(.4), 12)
            + Post(.4, 4, .4, Timber).At(-2.8, 0).MirrorX()
            + Box(6.4, .4, .5, Timber).Up(4)
            + Nature.Bush(5).At(8, 4)
            + Nature.Tuft(3).At(-10, -4);
    }
}
