using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The ground people walk on: the block, the ring road round its walls and the high street out to the west. The
/// container walls block it but for the gate and the breaches; rooms' walls come and go with their looks.
/// </summary>
public static class ZombieEventWalkways
{
    public const float HalfLandWidth = (float)(HalfWidth + ZombieEventSurroundings.RingOffset + 12);
    public const float HalfLandDepth = (float)(HalfDepth + ZombieEventSurroundings.RingOffset + 12);

    private const float OutsideRoadLength = 80;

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

        Center1Walkways.Perimeter(
            parent.Child("Walls"),
            ZombieEventPerimeter.Runs,
            (float)ZombieEventPerimeter.WallHeight,
            (float)ZombieEventPerimeter.WallThickness
        );
    }
}
