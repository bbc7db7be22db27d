using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center3Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The ground people walk on: the town inside its wall, the quay to the water's edge, the strip outside the wall and
/// the coast road in. The wall blocks it but for the gate; the sea is past the quay's edge.
/// </summary>
public static class Center3Walkways
{
    public const float HalfLandWidth = (float)HalfWidth + 30;

    /// <summary>How far north the land reaches past the wall; south it ends at the quay's edge.</summary>
    public const float NorthStrip = 30;

    private const float OutsideRoadLength = 150;

    public static void Build(SceneObject parent)
    {
        var ground = parent.Child("Ground");
        var south = -(float)HalfDepth - (float)Center3Perimeter.QuayApron;
        var north = (float)HalfDepth + NorthStrip;
        ground.Add(
            new NavigationSurface
            {
                Center = new(0, 0, (north + south) / 2),
                Size = new(2 * HalfLandWidth, north - south),
            }
        );
        ground.Add(
            new NavigationSurface
            {
                Center = new(0, 0, north + OutsideRoadLength / 2 - 1),
                Size = new(18, OutsideRoadLength),
            }
        );
        Center1Walkways.Perimeter(
            parent.Child("Walls"),
            Runs(Center3Perimeter.EastWall).Concat(Runs(Center3Perimeter.WestWall)),
            (float)Center3Perimeter.WallHeight,
            (float)Center3Perimeter.WallThickness
        );
    }

    private static IEnumerable<((double X, double Z) From, (double X, double Z) To)> Runs(
        (double X, double Z)[] route
    ) => route.Zip(route.Skip(1));
}
