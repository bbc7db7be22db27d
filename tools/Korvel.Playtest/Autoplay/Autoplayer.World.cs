using Korvel.Bases.Modules;
using Korvel.Engine.Pointers;
using Korvel.Playtest.Driving;
using Korvel.Screens.Hud;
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
    private Vector2? PanTo(Collider box, int mostDrags = MostDrags) =>
        PanTo(() => box.Bounds.Center, camera => SpotToTap(camera, box), mostDrags);

    /// <summary>
    /// Drags the view until the place is near the middle of the screen, and asks there for the spot to tap: null when
    /// the drags do not bring a spot.
    /// </summary>
    private Vector2? PanTo(Func<Vector3> place, Func<Camera, Vector2?> spotToTap, int mostDrags = MostDrags)
    {
        var middle = Screen.Size / 2;
        for (var drag = 0; ; drag++)
        {
            SettleView();
            if (Camera.Main is not { } camera)
                return null;
            var seen = camera.WorldToScreenPoint(place());
            var point = new Vector2(seen.X, seen.Y);
            var off = (point - middle) / Screen.Size;
            var near = MathF.Abs(off.X) <= NearTheMiddle && MathF.Abs(off.Y) <= NearTheMiddle;
            if ((near || drag == mostDrags) && spotToTap(camera) is { } spot)
                return spot;
            if (drag == mostDrags || seen.Z <= 0)
                return null;
            // The ground under the finger stays under it: a drag from the middle by the room's offset, at most a
            // third of the screen a time, brings the room that much nearer, and slowly, so that it hardly glides on.
            var step = middle - point;
            var most = Screen.Size / 3;
            step = new Vector2(Math.Clamp(step.X, -most.X, most.X), Math.Clamp(step.Y, -most.Y, most.Y));
            // A finger put down on someone or on a panel does not move the view: the drag is tried again from
            // beside the middle. A view pinned at the base's edge moves no more: the room is as near the middle as
            // it comes.
            var moved = false;
            foreach (var start in DragStarts(middle))
            {
                player.Drag(start, start + step, seconds: 0.8);
                SettleView();
                var after = camera.WorldToScreenPoint(place());
                if (Vector2.Distance(new(after.X, after.Y), point) >= 2)
                {
                    moved = true;
                    break;
                }
            }
            if (!moved)
                return spotToTap(camera);
        }
    }

    /// <summary>Where a drag of the view starts: the middle of the screen, and two places beside it.</summary>
    private static Vector2[] DragStarts(Vector2 middle) =>
        [middle, middle + Screen.Size * new Vector2(0.15f, 0.12f), middle - Screen.Size * new Vector2(0.15f, 0.12f)];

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

    /// <summary>A plot that a tap did not open is tried again this much later.</summary>
    private static readonly TimeSpan PlotRetry = TimeSpan.FromMinutes(2);

    private readonly Dictionary<ModuleController, TimeSpan> _plotsOutOfReach = [];

    /// <summary>
    /// A room is built as a player builds it: its plot tapped in the world, every free engineer put on the site with
    /// "More", and "Build". False, and tried again a little later, when the screens did not give it.
    /// </summary>
    private bool BuildByTaps(ModuleController module)
    {
        try
        {
            var screen = TapRoom<ModuleConstructionScreen>(module);
            if (screen.Module != module)
                throw new PlaytestFailure($"A tap on {module.ModuleName}'s plot opened {screen.Module?.ModuleName}'s.");
            var engineers = screen.engineerCountPanel;
            for (var taps = 0; taps < 10 && engineers.EngineersCount < engineers.MaxEngineers; taps++)
            {
                player.Tap(UiQuery.ScreenCenter(engineers.plusButton!.SceneObject));
                player.Step(2);
            }
            player.Tap(UiQuery.ScreenCenter(screen.buildButton!.SceneObject));
            player.Wait(0.5);
            var started = module.CurrentState == ModuleState.Constructing;
            CloseSummaries();
            if (!started)
                throw new PlaytestFailure($"\"Build\" on {module.ModuleName}'s screen started nothing.");
            _plotsOutOfReach.Remove(module);
            return true;
        }
        catch (PlaytestFailure failure) when (Interrupted())
        {
            Note(MomentKind.Note, $"the build of {module.ModuleName} waits: {failure.Message}");
            CloseSummaries();
            return false;
        }
        catch (PlaytestFailure failure)
        {
            if (!_plotsOutOfReach.ContainsKey(module))
                timeline.Here?.OutOfReach.Add($"{module.ModuleName}'s plot: {failure.Message}");
            _plotsOutOfReach[module] = Played + PlotRetry;
            Note(MomentKind.Note, $"the build failed: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// Whether a screen came up over the base while the bot was after a room, such as a reward's opening, or an
    /// advertisement's announcement lies over the HUD, or an attack's alert came, which closes the mission map and
    /// locks the HUD until the fight is over: what the bot was after is not out of reach, the bot tries it again once
    /// the screen or the fight is seen to.
    /// </summary>
    private static bool Interrupted() =>
        UiManager.Instance?.ActiveElements.Any(element =>
            IsOverTheBase(element) && element is not (ModuleConstructionScreen or FacilitiesModuleScreen)
        ) == true
        || Game.Tutorial?.IsAnyScenarioActive() == true
        || Sight.Shows("An advertisement starts in a moment")
        || Attacked;

    /// <summary>Waits for a glide after a drag to end.</summary>
    private void SettleView()
    {
        var movement = App.CameraController.MovementController;
        for (var frames = 0; frames < 240 && movement.status != CameraMovementController.enumStatus.NONE; frames += 10)
            player.Step(10);
    }

    private static bool IsOnScreen(Vector2 point) =>
        point.X > 0 && point.Y > 0 && point.X < Screen.Size.X && point.Y < Screen.Size.Y;

    /// <summary>How many times a room's spot is looked for, a few frames each, before the bot taps where it is.</summary>
    private const int RoomLooks = 10;

    /// <summary>How many taps on a room the bot makes before it gives up, as a player taps again.</summary>
    private const int RoomTaps = 2;

    /// <summary>
    /// Pans to a room and taps it; the screen it opens, or a failure when the tap opened another or none. A screen left
    /// open by the try is closed.
    /// </summary>
    private T TapRoom<T>(ModuleController module)
        where T : UIElement
    {
        var box = module.SceneObject?.Find("ClickDispatcher")?.Get<BoxCollider>()
            ?? throw new PlaytestFailure($"{module.ModuleName} has nothing to tap in the world.");
        if (PanTo(box) is not { } point)
        {
            Snap?.Invoke("out-of-view");
            throw new PlaytestFailure($"{module.ModuleName} could not be brought into view by dragging.");
        }
        var taps = new List<string>();
        for (var tap = 1; ; tap++)
        {
            // Someone who stands in front of the room as it is pressed takes the tap from it: the room is tapped
            // where it stays in front for a few frames, as a player waits for the people to pass.
            if (Camera.Main is { } camera)
            {
                for (var looks = 0; looks < RoomLooks; looks++)
                {
                    if (ClearSpot(camera, box) is { } clear)
                    {
                        point = clear;
                        break;
                    }
                }
            }
            var under = PointerSystem.HitTest(point);
            player.Tap(point);
            for (var frames = 0; frames < 120 && UiManager.Instance?.GetActiveUiElement<T>() is null; frames += 10)
                player.Step(10);
            player.Wait(0.5);
            if (UiManager.Instance?.GetActiveUiElement<T>() is { } screen)
            {
                if (tap > 1)
                {
                    Note(MomentKind.Note, $"{module.ModuleName} took {tap} taps: {string.Join("; ", taps)}");
                    if (timeline.Here is { } here)
                        here.RoomsTappedAgain++;
                }
                return screen;
            }
            taps.Add(
                $"at {point.X:F0},{point.Y:F0} pressed on {Owner(under)}, {module.CurrentState}, restricted {App.InputController?.IsRestricted}: {string.Join(" | ", player.Texts)}"
            );
            CloseSummaries();
            // A tap that opened nothing, such as one as a fight's end gives the view back, is made again, as a player
            // taps again; a screen that came up in its place is seen to first.
            if (tap == RoomTaps || Interrupted())
                throw new PlaytestFailure(
                    $"{tap} taps on {module.ModuleName} opened no {typeof(T).Name}: {string.Join("; ", taps)}"
                );
        }
    }
}
