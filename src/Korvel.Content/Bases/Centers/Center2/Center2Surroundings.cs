using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center2Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The ridge around the fort: brown heath and bare stone, with old snow lying in the hollows. Firs and boulders crowd
/// the slopes north and south of the crest; the old road climbs to the gate from the west through a cleared strip.
/// </summary>
public static class Center2Surroundings
{
    /// <summary>How far the camera's view reaches from the middle, along X plus along Z.</summary>
    public const double Reach = 360;

    private const double StripWidth = 30;
    private const double TreeSpacing = 11;

    /// <summary>Square units of open heath for each tuft or stone.</summary>
    private const double HeathSpacing = 90;

    public static readonly Color Heath = Moss.Mix(Dirt, .55);

    /// <summary>The gravel of the fort's yard, worn pale by boots and wheels.</summary>
    public static readonly Color Gravel = Sand.Mix(Stone, .55);

    public static Model Terrain() =>
        Grounds.Terrain(2 * Reach + 40, 2 * Reach + 40, Heath, 5) + Patch(2 * HalfWidth, 2 * HalfDepth, Gravel).Up(.02);

    /// <summary>The slopes' firs, dead trees and boulders, and the strip's tufts and stones, made once and placed many times.</summary>
    public static void Plant(SceneObject parent, IReadOnlyList<Bounds> paved)
    {
        var dice = new Dice(23);
        var slope = BaseLand
            .Shapes("Fir", 6, seed => Nature.Fir(seed + 3))
            .Concat(BaseLand.Shapes("Bare", 2, seed => Nature.DeadTree(seed)))
            .Concat(BaseLand.Shapes("Boulder", 4, seed => Nature.Rock(3.5 + seed, seed + 7)))
            .ToArray();
        var firs = slope.Take(6).ToArray();
        var woods = parent.Child("Slopes");
        foreach (var spot in SlopeSpots(dice))
            BaseLand.Place(woods, dice.Chance(.8) ? dice.Pick(firs) : dice.Pick(slope), spot, dice, 1.2);

        var plants = BaseLand
            .Shapes("Tuft", 3, seed => Nature.Tuft(seed + 2))
            .Concat(BaseLand.Shapes("Stone", 3, seed => Nature.Rock(.7, seed + 4)))
            .ToArray();
        var heath = parent.Child("Heath");
        var (width, depth) = (HalfWidth + StripWidth, HalfDepth + StripWidth);
        for (var i = 0; i < (int)(4 * width * depth / HeathSpacing); i++)
        {
            var spot = new Vector3(dice.Spread(width), 0, dice.Spread(depth));
            var inside = Math.Abs(spot.X) < HalfWidth + 4 && Math.Abs(spot.Z) < HalfDepth + 4;
            if (!inside && !paved.Any(box => box.Contains(spot)))
                BaseLand.Place(heath, dice.Pick(plants), spot, dice, 1.2);
        }
    }

    /// <summary>
    /// Spots outside the strip, thicker on the slopes than along the crest: the old road leaves westwards along the
    /// crest, and the crest beyond the fort is bare rock where trees thin out.
    /// </summary>
    private static IEnumerable<Vector3> SlopeSpots(Dice dice) =>
        BaseLand.Spots(dice, Reach, TreeSpacing, HalfWidth + StripWidth, HalfDepth + StripWidth, (x, z) =>
        {
            var crest = Math.Abs(z) < 40 && !dice.Chance(.25);
            return !(Math.Abs(z) < 16 && x < 0) && !crest;
        });

    /// <summary>What lies on the strip: old snow, scree, a burnt-out convoy on the road up and a fallen radio mast.</summary>
    public static Model Strip() =>
        Grounds.Blot(14, White.Mix(Blue, .08), 1).At(-HalfWidth + 40, HalfDepth + 18)
        + Grounds.Blot(10, White.Mix(Blue, .08), 2).At(HalfWidth + 16, -40)
        + Grounds.Blot(12, White.Mix(Blue, .08), 3).At(60, -HalfDepth - 18)
        + Grounds.Blot(9, White.Mix(Blue, .08), 4).At(HalfWidth + 14, 70)
        + Grounds.Blot(11, Stone.Dark(.1), 5).At(-40, HalfDepth + 16)
        + Grounds.Blot(9, Stone.Dark(.1), 6).At(-90, -HalfDepth - 16)
        + VehicleModels.Wreck(VehicleModels.Truck(), 1).Turn(8).At(-HalfWidth - 40, -12)
        + VehicleModels.Wreck(VehicleModels.Truck(covered: true), 2).Turn(-20).At(-HalfWidth - 70, 14)
        + VehicleModels.Wreck(VehicleModels.Jeep(), 3).Turn(120).At(-HalfWidth - 22, 24)
        + VehicleModels.Wreck(VehicleModels.Car(Olive), 4).Turn(60).At(HalfWidth + 20, 10)
        + Props.Antenna(20).Roll(86).At(20, .6, HalfDepth + 16)
        + Nature.DeadTree(5).At(-110, HalfDepth + 20)
        + Nature.DeadTree(6).At(100, -HalfDepth - 22)
        + Scatter(16, 2 * HalfWidth, 18, 9, d => Nature.Rock(d.Between(1, 2.4), d.Below(99))).At(0, HalfDepth + 20)
        + Scatter(16, 2 * HalfWidth, 18, 10, d => Nature.Rock(d.Between(1, 2.4), d.Below(99))).At(0, -HalfDepth - 20);
}
