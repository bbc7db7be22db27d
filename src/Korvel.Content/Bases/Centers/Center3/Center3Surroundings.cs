using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center3Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The coast around the harbour: the sea to the south past the quay, a strip of sand along the shore, and the old town
/// on the land side, whitewashed houses with red roofs, many of them burnt out, with palms in their yards. The coast
/// road comes down through the town to the gate.
/// </summary>
public static class Center3Surroundings
{
    /// <summary>How far out the land reaches on every side: beyond it the camera does not look.</summary>
    public const double Reach = 360;

    private const double StripWidth = 30;
    private const double HouseSpacing = 22;

    public static readonly Color SandyGround = Sand.Mix(Dirt, .35);
    public static readonly Color Cobbles = Stone.Mix(Sand, .45);
    public static readonly Color SeaWater = Palette.Water.Mix(Teal, .25);

    /// <summary>Where the water begins: the quay's edge, and the shore on either side of the town.</summary>
    public static double Shore => -HalfDepth - Center3Perimeter.QuayApron;

    public static Model Terrain() =>
        Grounds.Terrain(2 * Reach + 40, 2 * Reach + 40, SandyGround, 7)
        + Patch(2 * HalfWidth, 2 * HalfDepth, Cobbles).Up(.02)
        + Patch(2 * HalfWidth + 60, Center3Perimeter.QuayApron + 2, Concrete.Light(.05))
            .At(0, .03, Shore + Center3Perimeter.QuayApron / 2 + 1)
        + Patch(2 * Reach + 40, 24, Sand.Light(.1)).At(0, .01, Shore + 6);

    /// <summary>The sea, from the shore out to the edge of sight, with the swell's light on it.</summary>
    public static Model Sea()
    {
        var depth = Reach + 20 + Shore;
        var dice = new Dice(41);
        return Patch(2 * Reach + 40, depth, SeaWater).At(0, .05, Shore - depth / 2)
            + Patch(2 * Reach + 40, 10, SeaWater.Light(.12)).At(0, .06, Shore - 5)
            + Many(60, _ =>
                Patch(dice.Between(4, 9), .6, White.Mix(SeaWater, .4))
                    .At(dice.Spread(Reach), .07, Shore - 14 - dice.Between(0, depth - 30))
            );
    }

    /// <summary>
    /// The town's houses on the land side, on a grid along its streets, each turned square to them; palms and bushes
    /// in the yards and along the shore.
    /// </summary>
    public static void Plant(SceneObject parent, IReadOnlyList<Bounds> paved)
    {
        var dice = new Dice(29);
        var houses = Enumerable.Range(0, 8).Select(seed => House(seed).ToMesh($"House{seed}")).ToArray();
        var town = parent.Child("Town");
        foreach (var spot in HouseSpots(dice))
        {
            var house = new SceneObject("House");
            house.Transform.SetParent(town.Transform, keepWorldPose: false);
            house.Transform.LocalPosition = spot;
            house.Transform.LocalRotation = Rotations.Euler(0, 90 * dice.Below(4), 0);
            house.Add(new MeshRenderer { Mesh = dice.Pick(houses) });
        }

        var trees = BaseLand
            .Shapes("Palm", 5, seed => Nature.Palm(seed))
            .Concat(BaseLand.Shapes("Bush", 3, seed => Nature.Bush(seed + 1)))
            .ToArray();
        var yards = parent.Child("Yards");
        foreach (var spot in BaseLand.Spots(dice, Reach, 17, HalfWidth + StripWidth, 1e9, (x, z) => z > Shore + 10))
            if (!paved.Any(box => box.Contains(spot)) && dice.Chance(.45))
                BaseLand.Place(yards, dice.Pick(trees), spot + new Vector3(8, 0, 8), dice);
        foreach (
            var spot in BaseLand.Spots(dice, Reach, 17, 0, 0, (x, z) => z > Shore + 10 && z > HalfDepth + StripWidth)
        )
            if (!paved.Any(box => box.Contains(spot)) && dice.Chance(.35))
                BaseLand.Place(yards, dice.Pick(trees), spot + new Vector3(8, 0, 8), dice);

        var shore = parent.Child("Shore");
        var rocks = BaseLand.Shapes("Rock", 3, seed => Nature.Rock(2.5 + seed, seed + 11)).ToArray();
        for (var i = 0; i < 40; i++)
        {
            var x = dice.Spread(Reach);
            if (Math.Abs(x) > HalfWidth + 20)
                BaseLand.Place(
                    shore,
                    dice.Pick(rocks),
                    new((float)x, 0, (float)(Shore + dice.Between(-3, 4))),
                    dice,
                    1.4
                );
        }
    }

    /// <summary>House spots on the land side: outside the walls and their strip, clear of the coast road and the shore.</summary>
    private static IEnumerable<Vector3> HouseSpots(Dice dice)
    {
        for (var x = -Reach; x <= Reach; x += HouseSpacing)
        for (var z = Shore + 40; z <= Reach; z += HouseSpacing)
        {
            var cleared = Math.Abs(x) < HalfWidth + StripWidth + 6 && z < HalfDepth + StripWidth + 6;
            var road = Math.Abs(x) < 22;
            var skip = dice.Chance(.2);
            if (!cleared && !road && !skip && Math.Abs(x) + Math.Abs(z) < Reach + 40)
                yield return new((float)x + dice.Spread(2), 0, (float)z + dice.Spread(2));
        }
    }

    /// <summary>A town house: whitewashed walls, a red tiled roof, green shutters; some burnt out, roofless and dark.</summary>
    public static Model House(int seed)
    {
        var dice = new Dice(seed * 7 + 3);
        var (width, depth) = (dice.Between(11, 15), dice.Between(9, 13));
        var storeys = seed % 3 == 0 ? 2 : 1;
        var height = 5.5 * storeys;
        var burnt = seed % 4 == 3;
        var wall = burnt ? Plaster.Mix(Ink, .35) : (seed % 2 == 0 ? White.Mix(Sand, .12) : Plaster.Mix(Yellow, .18));
        var house =
            Box(width, height, depth, wall, .2)
            + Block(width + .3, .8, depth + .3, Stone.Dark(.1))
            + Block(1.8, 2.4, .3, Timber.Dark(.2)).At(0, 0, -depth / 2 - .05)
            + Many(storeys, s =>
                Block(1.6, 1.6, .3, burnt ? Ink : Glass).Row(2, width / 2.2).At(0, 2.2 + s * 5.5, -depth / 2 - .05)
                + Block(.5, 1.8, .32, Green.Dark(.25)).Row(4, width / 4.4).At(0, 2.1 + s * 5.5, -depth / 2 - .06)
            );
        return burnt
            ? house
                + Block(width - 1, .6, depth - 1, Ink.Light(.1)).Up(height - .4)
                + Block(width * .5, 1.6, .4, wall.Dark(.2)).At(width * .2, height, depth / 2 - .2)
            : house + Gable(width + 1.4, dice.Between(3, 4.4), depth + 1.4, Brick.Mix(Orange, .35)).Up(height);
    }

    /// <summary>What lies outside the walls: wrecks on the coast road, a fishing boat beached on the sand, a burnt bus.</summary>
    public static Model Strip() =>
        VehicleModels.Bus(Yellow).Turn(-10).At(-8, HalfDepth + 46)
        + VehicleModels.Wreck(VehicleModels.Car(Teal), 1).Turn(80).At(24, HalfDepth + 32)
        + VehicleModels.Wreck(VehicleModels.Car(White), 2).Turn(20).At(-HalfWidth - 18, 60)
        + VehicleModels.Wreck(VehicleModels.Truck(), 3).Turn(-100).At(HalfWidth + 20, 20)
        + VehicleModels.Wreck(VehicleModels.Car(Red), 4).Turn(150).At(-60, HalfDepth + 20)
        + VehicleModels.Boat(Red.Mix(White, .3)).Turn(70).Roll(12).At(-HalfWidth - 50, Shore + 8)
        + VehicleModels.Boat(Navy).Turn(-30).Roll(-10).At(HalfWidth + 70, Shore + 6)
        + Scatter(14, 2 * HalfWidth, 18, 5, d => Nature.Rock(d.Between(.8, 1.8), d.Below(99))).At(0, HalfDepth + 22)
        + Grounds.Blot(9, Dirt, 2).At(-HalfWidth - 18, -20)
        + Grounds.Tarmac(8, 3).At(HalfWidth + 16, 74);
}
