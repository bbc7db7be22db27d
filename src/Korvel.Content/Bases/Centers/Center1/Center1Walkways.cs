using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center1Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The ground people walk on: the compound, the strip round the fence and the road in. The fence blocks it but
/// for the gate, and the walls of a room that stands block it but for the door; those walls come and go with the
/// room's look, so a plot that is for sale or being built can be crossed.
/// </summary>
public static class Center1Walkways
{
    /// <summary>Half the walkable land along X and along Z: the compound and the strip outside the fence.</summary>
    public const float HalfLandWidth = (float)HalfWidth + 34;
    public const float HalfLandDepth = (float)HalfDepth + 34;

    private const float FenceThickness = 1.6f;
    private const float FenceHeight = 6;
    private const float OutsideRoadLength = 150;

    public static void Build(SceneObject parent)
    {
        var ground = parent.Child("Ground");
        ground.Add(new NavigationSurface { Size = new(2 * HalfLandWidth, 2 * HalfLandDepth) });
        ground.Add(
            new NavigationSurface
            {
                Center = new(0, 0, -HalfLandDepth - OutsideRoadLength / 2 + 1),
                Size = new(18, OutsideRoadLength),
            }
        );

        var route = Center1Perimeter.FenceRoute;
        Perimeter(parent.Child("Fence"), route.Zip(route.Skip(1)), FenceHeight, FenceThickness);
    }

    /// <summary>A base's fence or walls as obstacles, one along each straight run from end to end.</summary>
    public static void Perimeter(
        SceneObject parent,
        IEnumerable<((double X, double Z) From, (double X, double Z) To)> runs,
        float height,
        float thickness
    )
    {
        foreach (var (from, to) in runs)
            Block(
                parent,
                new((float)(from.X + to.X) / 2, height / 2, (float)(from.Z + to.Z) / 2),
                new(
                    Math.Max(thickness, (float)Math.Abs(to.X - from.X)),
                    height,
                    Math.Max(thickness, (float)Math.Abs(to.Z - from.Z))
                )
            );
    }

    /// <summary>Walls of a standing room as obstacles, under the room's look.</summary>
    public static void AddWalls(SceneObject look, PlotPlan plot)
    {
        if (plot.Doorway is not { } door)
            return;
        var walls = look.Child("Walls");
        foreach (var run in Walls.Runs(plot.Width, plot.Depth, door))
            Block(walls, run.Centre with { Y = run.Size.Y / 2 }, run.Size);
    }

    /// <summary>Something solid that people go round, such as a tower's legs.</summary>
    public static void Block(SceneObject parent, Vector3 centre, Vector3 size) =>
        parent.Child("Obstacle").Add(new NavigationObstacle { Center = centre, Size = size });
}
