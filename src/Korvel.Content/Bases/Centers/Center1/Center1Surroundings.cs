using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center1Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The land in and around the compound. A cleared strip runs round the fence, strewn with wrecks and broken
/// asphalt where the dead come from; woods fill the rest of what the camera can reach, in patches that are culled
/// one by one and all alike ones together.
/// </summary>
public static class Center1Surroundings
{
    /// <summary>How far the camera's view reaches from the middle, along X plus along Z.</summary>
    public const double Reach = 340;

    private const double StripWidth = 34;
    private const double TreeSpacing = 12;

    /// <summary>Square units of open grass for each tuft, flower or pebble.</summary>
    private const double MeadowSpacing = 70;

    public static Model Terrain() => Grounds.Terrain(2 * Reach + 40, 2 * Reach + 40, Grass, 3);

    /// <summary>The woods and the open grass's tufts, flowers and pebbles.</summary>
    public static void Plant(SceneObject parent, IReadOnlyList<Bounds> paved)
    {
        var dice = new Dice(11);
        var trees = BaseLand
            .Shapes("Tree", 6, seed => Nature.Tree(seed))
            .Concat(BaseLand.Shapes("Fir", 5, seed => Nature.Fir(seed)))
            .Concat(BaseLand.Shapes("Bush", 2, seed => Nature.Bush(seed)))
            .Concat(BaseLand.Shapes("Boulder", 2, seed => Nature.Rock(2, seed)))
            .ToArray();
        var woods = parent.Child("Woods");
        foreach (var spot in WoodSpots(dice))
            BaseLand.Place(woods, dice.Pick(trees), spot, dice);

        var plants = BaseLand
            .Shapes("Tuft", 4, seed => Nature.Tuft(seed))
            .Concat(BaseLand.Shapes("Flowers", 3, seed => Nature.Flowers(seed)))
            .Concat(BaseLand.Shapes("Pebble", 2, seed => Nature.Rock(.5, seed)))
            .ToArray();
        var meadow = parent.Child("Meadow");
        var (width, depth) = (HalfWidth + StripWidth, HalfDepth + StripWidth);
        for (var i = 0; i < (int)(4 * width * depth / MeadowSpacing); i++)
        {
            var spot = new Vector3(dice.Spread(width), 0, dice.Spread(depth));
            if (!paved.Any(box => box.Contains(spot)))
                BaseLand.Place(meadow, dice.Pick(plants), spot, dice);
        }
    }

    /// <summary>Tree spots outside the compound and its strip; the broken road leaves southwards through the trees.</summary>
    private static IEnumerable<Vector3> WoodSpots(Dice dice) =>
        BaseLand.Spots(dice, Reach, TreeSpacing, HalfWidth + StripWidth, HalfDepth + StripWidth, (x, z) =>
            !(Math.Abs(x) < 16 && z < 0)
        );

    /// <summary>What lies on the strip: wrecked cars, a bus across the old road, dead trees and rubble.</summary>
    public static Model Strip() =>
        VehicleModels.Bus().Turn(12).At(6, -HalfDepth - 42)
        + VehicleModels.Wreck(VehicleModels.Car(Blue)).Turn(70).At(-26, -HalfDepth - 30)
        + VehicleModels.Wreck(VehicleModels.Car(Red), 2).Turn(-30).At(HalfWidth + 18, 74)
        + VehicleModels.Wreck(VehicleModels.Truck(), 3).Turn(100).At(-HalfWidth - 20, 58)
        + VehicleModels.Wreck(VehicleModels.Car(Yellow), 4).Turn(160).At(-70, HalfDepth + 20)
        + Nature.DeadTree().At(-60, -HalfDepth - 24)
        + Nature.DeadTree(2).At(HalfWidth + 22, -20)
        + Nature.DeadTree(3).At(-HalfWidth - 16, -90)
        + Nature.DeadTree(4).At(60, HalfDepth + 18)
        + Scatter(14, 2 * HalfWidth, 20, 8, d => Nature.Rock(d.Between(.8, 1.8), d.Below(99))).At(0, -HalfDepth - 24)
        + Grounds.Blot(9, Dirt, 2).At(-HalfWidth - 18, 0)
        + Grounds.Tarmac(7, 3).At(HalfWidth + 16, -84)
        + Grounds.Blot(8, Dirt, 4).At(96, HalfDepth + 16);
}
