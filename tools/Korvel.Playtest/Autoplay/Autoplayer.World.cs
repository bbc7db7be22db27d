using Korvel.Bases.Modules;
using Korvel.Engine.Pointers;
using Korvel.Playtest.Driving;
using Korvel.Shell.Cameras;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// The base's world under the bot's finger: the view is dragged until a room is in the open middle of the screen, as a
/// player pans to it, and the room is tapped there.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>A room this near the middle, as a share of the screen from it, is where a player taps it.</summary>
    private const float NearTheMiddle = 0.22f;

    private const int MostDrags = 8;

    /// <summary>
    /// Drags the view until the room is near the middle of the screen, and finds a spot of it that a tap lands on, with
    /// no control or bar over it: its middle, or another part of its floor. Null when the drags do not bring it there.
    /// </summary>
    private Vector2? PanTo(Collider box, int mostDrags = MostDrags)
    {
        var middle = Screen.Size / 2;
        for (var drag = 0; ; drag++)
        {
            SettleView();
            if (Camera.Main is not { } camera)
                return null;
            var seen = camera.WorldToScreenPoint(box.Bounds.Center);
            var point = new Vector2(seen.X, seen.Y);
            var off = (point - middle) / Screen.Size;
            var near = MathF.Abs(off.X) <= NearTheMiddle && MathF.Abs(off.Y) <= NearTheMiddle;
            if ((near || drag == mostDrags) && SpotToTap(camera, box) is { } spot)
                return spot;
            if (drag == mostDrags || seen.Z <= 0)
                return null;
            // The ground under the finger stays under it: a drag from the middle by the room's offset, at most a
            // third of the screen a time, brings the room that much nearer, and slowly, so that it hardly glides on.
            var step = middle - point;
            var most = Screen.Size / 3;
            step = new Vector2(Math.Clamp(step.X, -most.X, most.X), Math.Clamp(step.Y, -most.Y, most.Y));
            player.Drag(middle, middle + step, seconds: 0.8);
            SettleView();
            // A view pinned at the base's edge moves no more: the room is as near the middle as it comes.
            var after = camera.WorldToScreenPoint(box.Bounds.Center);
            if (Vector2.Distance(new(after.X, after.Y), point) < 2)
                return SpotToTap(camera, box);
        }
    }

    /// <summary>The first of the room's middle and the middles of its floor's quarters that a tap would land on.</summary>
    private static Vector2? SpotToTap(Camera camera, Collider box)
    {
        var bounds = box.Bounds;
        var reach = bounds.Extents / 2;
        Vector3[] spots =
        [
            bounds.Center,
            bounds.Center + new Vector3(reach.X, 0, reach.Z),
            bounds.Center + new Vector3(-reach.X, 0, reach.Z),
            bounds.Center + new Vector3(reach.X, 0, -reach.Z),
            bounds.Center + new Vector3(-reach.X, 0, -reach.Z),
        ];
        foreach (var spot in spots)
        {
            var seen = camera.WorldToScreenPoint(spot);
            var point = new Vector2(seen.X, seen.Y);
            if (
                seen.Z > 0
                && IsOnScreen(point)
                && PointerSystem.HitTest(point) is { } hit
                && IsPartOf(hit, box.SceneObject)
            )
                return point;
        }
        return null;
    }

    private static bool IsPartOf(SceneObject hit, SceneObject target)
    {
        for (SceneObject? item = hit; item is not null; item = item.Parent)
            if (item == target)
                return true;
        return false;
    }

    /// <summary>Waits for a glide after a drag to end.</summary>
    private void SettleView()
    {
        var movement = App.CameraController.MovementController;
        for (var frames = 0; frames < 240 && movement.status != CameraMovementController.enumStatus.NONE; frames += 10)
            player.Step(10);
    }

    private static bool IsOnScreen(Vector2 point) =>
        point.X > 0 && point.Y > 0 && point.X < Screen.Size.X && point.Y < Screen.Size.Y;

    /// <summary>
    /// Pans to a room and taps it; the screen it opens, or a failure when the tap opened another or none. A screen left
    /// open by the try is closed.
    /// </summary>
    private T TapRoom<T>(ModuleController module)
        where T : UIElement
    {
        var box = module.SceneObject?.Find("ClickDispatcher")?.Get<BoxCollider>()
            ?? throw new PlaytestFailure($"{module.ModuleName} has nothing to tap in the world.");
        var point = PanTo(box)
            ?? throw new PlaytestFailure($"{module.ModuleName} could not be brought into view by dragging.");
        player.Tap(point);
        for (var frames = 0; frames < 120 && UiManager.Instance?.GetActiveUiElement<T>() is null; frames += 10)
            player.Step(10);
        player.Wait(0.5);
        if (UiManager.Instance?.GetActiveUiElement<T>() is not { } screen)
        {
            var shown = string.Join(" | ", player.Texts);
            CloseSummaries();
            throw new PlaytestFailure(
                $"A tap on {module.ModuleName} at {point.X:F0},{point.Y:F0} opened no {typeof(T).Name}: {shown}"
            );
        }
        return screen;
    }
}
