using Korvel.Combat.Doors;
using Korvel.Content.Models;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The double doors in the tall back walls of the rooms along the south road: both leaves swing in while anyone is in
/// the doorway and shut behind the last one out. The low front walls, which the camera looks over, keep open gaps.
/// </summary>
public static class Center1Doors
{
    private const double LeafHeight = 6.4;
    private const float OpenedAngle = 100;

    /// <summary>Reaches a few steps out on both sides, so the doors are open before anyone walks into them.</summary>
    private static readonly Vector3 Doorway = new(7, 6, 10);

    public static Gates Build(SceneObject look, PlotPlan plot)
    {
        var door = plot.Doorway!.Value;
        var half = door.Width / 2;
        var holder = look.Child("Doors", at: new Vector3((float)door.Offset, 0, (float)(plot.Depth / 2)));
        var left = holder.Child("Left", at: new Vector3((float)-half, 0, 0));
        left.Child("Leaf", Walls.DoorLeaf(half, LeafHeight, Wood.Dark(.15)));
        var right = holder.Child("Right", at: new Vector3((float)half, 0, 0));
        right.Child("Leaf", Walls.DoorLeaf(half, LeafHeight, Wood.Dark(.15)).Scale(-1, 1, 1));
        holder.Layer = SceneLayers.Doorways;
        holder.Add(
            new BoxCollider
            {
                Center = new(0, Doorway.Y / 2, 0),
                Size = Doorway,
                IsTrigger = true,
            }
        );
        return holder.Add(
            new Gates
            {
                leftDoor = left.Transform,
                rightDoor = right.Transform,
                leftOpenedAngle = OpenedAngle,
                rightOpenedAngle = -OpenedAngle,
            }
        );
    }
}
