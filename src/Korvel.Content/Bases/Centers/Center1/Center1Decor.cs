/*
 * Composes the compound's loose scenery into a single model, with no scene objects or state of its
 * own. The lamp positions sit in a public table that the build step turns into one lamp model per
 * entry, so adding a pair there adds a post. The other props are placed by literal coordinates not
 * derived from the plots, so a change to the plan means checking them by hand.
 */
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center1Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>What makes the compound lived in: lamps along the roads, stacks of supplies, vehicles, trees and a helipad.</summary>
public static class Center1Decor
{
    /// <summary>Lamp posts on the verges; each lights a pool around itself at night.</summary>
    public static IReadOnlyList<(double X, double Z)> Lamps { get; } =
    [
        (-11, -96),
        (11, -70),
        (-11, -40),
        (11, -12),
        (-11, 12),
        (11, 40),
        (-11, 66),
        (11, 92),
        (-48, -9),
        (-92, 9),
        (-128, -9),
        (48, 9),
        (92, -9),
        (128, 9),
        (-90, -58),
        (62, -58),
        (-20, 44),
        (112, 56),
    ];

    /// <summary>
    /// Turn comes before At so that a prop spins on its own spot: the container turned 90 still
    /// lands at (124, 26), while turning it after the move would swing it round the origin.
    /// </summary>
    public static Model Build() =>
        Merge(Lamps.Select(lamp => Props.Lamp().At(lamp.X, lamp.Z)))
        + Grounds.Helipad().At(110, 76)
        + Props.Container(Blue).Turn(90).At(124, 26)
        + Props.Container(Olive).Turn(90).At(124, -28)
        + Props.Crates().At(116, 10)
        + Props.Antenna().At(-128, -58)
        + Props.Dish().At(-120, -60)
        + Props.Crates().At(-22, -100)
        + Props.Barrels().At(20, -100)
        + Props.Sandbags(12).At(-38, -102)
        + Props.Tyres().At(-132, 40)
        + Props.Tent(Khaki).Row(2, 16).At(-64, -101)
        + Props.Campfire().At(-84, -101)
        + Props.Flag(Blue).At(-11, -24)
        + Props.Flag(Olive).At(11, -24)
        + VehicleModels.Jeep().Turn(90).At(-16, -64)
        + VehicleModels.Truck(covered: true).At(90, 100)
        + Nature.Tree(1).At(-16, 102)
        + Nature.Tree(3).At(130, -60)
        + Nature.Tree(4).At(-100, -102)
        + Nature.Fir(2).At(134, 54)
        + Nature.Bush(1).At(-22, -58)
        + Nature.Bush(2).At(20, -58)
        + Nature.Bush(3).At(-136, -20)
        + Nature.Bush(4).At(104, -11)
        + Furniture.Bench(6).At(30, -11)
        + Furniture.Bench(6).At(-86, -48);
}
