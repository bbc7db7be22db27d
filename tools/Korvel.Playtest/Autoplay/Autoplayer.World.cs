using Korvel.Bases.Modules;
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
    /// Drags the view until the point is near the middle of the screen and no control lies over it; the point to tap,
    /// or null when the drags do not bring it there (a room at the edge of the base is tapped wherever it stands, once
    /// it is in the open).
    /// </summary>
    private Vector2? PanTo(Vector3 world)
    {
        var middle = Screen.Size / 2;
        for (var drag = 0; ; drag++)
        {
            SettleView();
            if (Camera.Main is not { } camera)
                return null;
            var seen = camera.WorldToScreenPoint(world);
            var point = new Vector2(seen.X, seen.Y);
            var off = (point - middle) / Screen.Size;
            var inFront = seen.Z > 0;
            var open = inFront && IsOnScreen(point) && UiQuery.GraphicAt(point) is null;
            if (open && (MathF.Abs(off.X) <= NearTheMiddle && MathF.Abs(off.Y) <= NearTheMiddle || drag == MostDrags))
                return point;
            if (drag == MostDrags || !inFront)
                return null;
            // The ground under the finger stays under it: a drag from the middle by the point's offset, at most a
            // third of the screen a time, brings the point that much nearer, and slowly, so that it hardly glides on.
            var step = middle - point;
            var most = Screen.Size / 3;
            step = new Vector2(Math.Clamp(step.X, -most.X, most.X), Math.Clamp(step.Y, -most.Y, most.Y));
            player.Drag(middle, middle + step, seconds: 0.8);
            var before = camera.WorldToScreenPoint(world);
            SettleView();
            // A view pinned at the base's edge moves no more: the point is as near the middle as it comes.
            if (Vector2.Distance(new(before.X, before.Y), point) < 2 && open)
                return point;
        }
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
        var point = PanTo(box.Bounds.Center)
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
