using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center2Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The ground people walk on: the fort's yard, the strip round its walls and the road up to the gate. The walls block
/// it but for the gate; rooms' walls come and go with their looks.
/// </summary>
public static class Center2Walkways
{
    public const float HalfLandWidth = (float)HalfWidth + 30;
    public const float HalfLandDepth = (float)HalfDepth + 30;

    private const float OutsideRoadLength = 150;

    public static void Build(SceneObject parent)
    {
        var ground = parent.Child("Ground");
        ground.Add(new NavigationSurface { Size = new(2 * HalfLandWidth, 2 * HalfLandDepth) });
        ground.Add(
            new NavigationSurface
            {
                Center = new(-HalfLandWidth - OutsideRoadLength / 2 + 1, 0, 0),
                Size = new(OutsideRoadLength, 18),
            }
        );

        var route = Center2Perimeter.WallRoute;
        Center1Walkways.Perimeter(
            parent.Child("Walls"),
            route.Zip(route.Skip(1)),
            (float)Center2Perimeter.WallHeight,
            (float)Center2Perimeter.WallThickness
        );
    }
}
