using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center1Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The land in and around the compound. A cleared strip runs round the fence, strewn with wrecks and broken
/// asphalt where the dead come from; woods fill the rest of what the camera can reach, in patches that are culled
/// one by one.
/// </summary>
public static class Center1Surroundings
{
    /// <summary>How far the camera's view reaches from the middle, along X plus along Z.</summary>
    public const double Reach = 300;

    private const double StripWidth = 34;
    private const double Patch = 60;

    public static Model Terrain() => Grounds.Terrain(2 * Reach + 40, 2 * Reach + 40, Grass, 3);

    /// <summary>Tufts and flowers on open grass inside the fence and on the strip, sparing what is paved.</summary>
    public static Model Meadow(Model paved) =>
        Nature.Meadow(2 * (HalfWidth + StripWidth), 2 * (HalfDepth + StripWidth), paved, 5);

    /// <summary>The woods, as separate patches.</summary>
    public static IEnumerable<(Vector3 At, Model Trees)> Woods()
    {
        var seed = 0;
        for (var x = -Reach; x <= Reach; x += Patch)
        for (var z = -Reach; z <= Reach; z += Patch)
        {
            var inside =
                Math.Abs(x) + Math.Abs(z) > Reach + Patch
                || (
                    Math.Abs(x) < HalfWidth + StripWidth + Patch / 2 && Math.Abs(z) < HalfDepth + StripWidth + Patch / 2
                );
            // The broken road leaves southwards through the trees.
            if (inside || (Math.Abs(x) < Patch && z < 0))
                continue;
            yield return (new((float)x, 0, (float)z), Nature.Forest(Patch, Patch, ++seed, 11));
        }
    }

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
        + Grounds.Blot(7, Asphalt.Dark(.1), 3).At(HalfWidth + 16, -84)
        + Grounds.Blot(8, Dirt, 4).At(96, HalfDepth + 16);
}
