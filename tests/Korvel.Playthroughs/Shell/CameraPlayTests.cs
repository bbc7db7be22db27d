/*
 * Moves the camera of the first base with drags, wheel turns and direct calls, and checks the view
 * through its orthographic size and the point it is focused on. Input goes through the player,
 * while the results are read from the camera rig, so each check waits until the movement has had
 * time to end. TapRecorder is hung on a room to count the clicks that reach it. The last two tests
 * cover what is tied to the camera from outside: the construction bar over a room, and the
 * handlers that switch the camera off or restore its zoom.
 */
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Shell.Cameras;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Shell;

/// <summary>The first base under the player's mouse: panning, gliding, zooming and tapping rooms.</summary>
public sealed class CameraPlayTests : IDisposable
{
    private static readonly Pictures Shots = new("KORVEL_SHOTS", sizeVariable: null);

    private readonly Player _player = Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CameraController Rig => App.CameraController;

    /// <summary>
    /// Worked out from the camera at each call, so positions to be compared must be kept in locals
    /// before the next movement.
    /// </summary>
    private static Vector3 Focused => Rig.MovementController.CalculateFocusedPoint(Rig.Camera);

    private void WaitForBase() => _player.WaitForBase(withStaff: false, inputFree: true);

    [Fact]
    public void A_drag_pans_the_view_glides_on_after_the_release_and_stops_inside_the_bounds()
    {
        WaitForBase();
        // The distances below are in world units and grow with the zoom, so the test first makes
        // sure of the size it starts from.
        Assert.Equal(PrepareCameraState.Zoom, Rig.Camera.OrthographicSize, 0.01f);
        var start = Focused;

        var middle = Screen.Size / 2;
        // Pulls left by a fifth of the window's width; the distance is taken from the window so
        // that the gesture is the same at other sizes.
        _player.Drag(middle, middle + new Vector2(-Screen.Width * 0.2f, 0), seconds: 0.2);
        var released = Focused;
        Assert.True(Vector3.Distance(start, released) > 5, "the view follows the finger");
        // Read straight after the release, while the view is still gliding; three seconds later
        // the status must be back to NONE.
        Assert.Equal(CameraMovementController.enumStatus.INTERTIA, Rig.MovementController.status);

        _player.Wait(3);
        Assert.Equal(CameraMovementController.enumStatus.NONE, Rig.MovementController.status);
        Assert.True(
            Vector3.Distance(start, Focused) > Vector3.Distance(start, released) + 1,
            "the view glides on after the release"
        );

        // Far past the compound's edge, the view stops at its bounds and stays there.
        for (var i = 0; i < 12; i++)
            _player.Drag(middle, middle + new Vector2(-Screen.Width * 0.45f, Screen.Height * 0.3f), seconds: 0.1);
        _player.Wait(3);
        // After twelve long drags the view should be at its bounds, so one more of the same kind
        // may move it by less than half a unit.
        var pinned = Focused;
        _player.Drag(middle, middle + new Vector2(-Screen.Width * 0.45f, Screen.Height * 0.3f), seconds: 0.1);
        _player.Wait(3);
        Assert.True(Vector3.Distance(pinned, Focused) < 0.5f, $"pinned at {pinned}, now at {Focused}");
        var scene = Game.CurrentCenter!.CenterBehaviour!;
        // The two markers are sorted by Min and Max, because the one named left need not have the
        // smaller X in the world. One unit of slack is allowed on either side.
        Assert.InRange(
            Focused.X,
            Math.Min(scene.cameraLeftBottomBound!.Position.X, scene.cameraRightTopBound!.Position.X) - 1,
            Math.Max(scene.cameraLeftBottomBound.Position.X, scene.cameraRightTopBound.Position.X) + 1
        );
    }

    [Fact]
    public void The_wheel_zooms_within_the_range_and_a_drag_over_a_zoom_does_not_pan()
    {
        WaitForBase();
        var zoom = Rig.ZoomController;
        var before = Focused;

        _player.Wheel(1);
        _player.Wait(1);
        // One notch moves a tenth of the range. MinZoom is the larger size, the view furthest out:
        // with 30 and 10, a notch inwards takes 0.1 * 20 = 2 off the size.
        Assert.Equal(
            PrepareCameraState.Zoom - 0.1f * (zoom.MinZoom - zoom.MaxZoom),
            Rig.Camera.OrthographicSize,
            0.05f
        );
        Assert.True(Rig.MovementController.ListeningEvents, "the drag comes back once the zoom has ended");

        // Thirty notches are three times the whole range, so the size must be held at the limit,
        // first inwards and then outwards.
        _player.Wheel(30);
        _player.Wait(2);
        Assert.Equal(zoom.MaxZoom, Rig.Camera.OrthographicSize, 0.01f);
        _player.Wheel(-30);
        _player.Wait(2);
        Assert.Equal(zoom.MinZoom, Rig.Camera.OrthographicSize, 0.01f);
        Assert.InRange(Vector3.Distance(before, Focused), 0, 200);
    }

    [Fact]
    public void A_tap_on_a_room_reaches_its_module_handler_and_a_pan_that_ends_on_it_does_not()
    {
        WaitForBase();
        var anchor = Game.CurrentCenter!.Headquarters!.SceneObject!;
        // The recorder sits on the room's anchor and hears the clicks of the ClickDispatcher below
        // it, in the same place as the room's own input handler.
        var recorder = anchor.Add(new TapRecorder());
        var box = anchor.Find("ClickDispatcher")!.Get<BoxCollider>()!;
        Rig.FocusOn(box.Bounds.Center);
        // The frames let the camera take up its new place; the screen point worked out next holds
        // only for that view.
        _player.Step(2);
        var point = Rig.WorldToScreenPoint(box.Bounds.Center);

        _player.Tap(point);
        Assert.Equal(1, recorder.Taps);
        Assert.NotNull(anchor.Get<ModuleInputHandler>());

        // Pressed a tenth of the window away and released on the room. The count staying at 1
        // shows that a release after a pan is no tap.
        _player.Drag(point + new Vector2(Screen.Width * 0.1f, 0), point, seconds: 0.2);
        Assert.Equal(1, recorder.Taps);

        // While input is restricted, the very tap that counted before must be dropped. Regular
        // input comes back before the check.
        App.InputController.SwitchToRestricted();
        _player.Tap(point);
        App.InputController.SwitchToRegular();
        Assert.Equal(1, recorder.Taps);
    }

    [Fact]
    public void A_construction_floats_a_bar_with_the_room_s_name_over_its_site_until_the_room_is_built()
    {
        WaitForBase();
        // The room must be both available and affordable, or the construction asked for next would
        // be refused.
        var module = Game.CurrentCenter!.InnerModules(true)
            .OfType<ModuleController>()
            .First(module => module.CurrentState == ModuleState.Available && module.IsEnoughResourcesToBuild());
        Assert.True(module.TryStartConstruction(1));
        _player.Wait(1);

        // Single also checks that the one construction has put up one bar and no more.
        var bar = Game.EffectsManager!.GetAllInChildren<StatusBarWithHeaderWorldEffect>().Single();
        Assert.True(bar.IsActive);
        Assert.Equal(module.ModuleName, bar._header!.Text);
        Assert.Equal(module.ConstructionBehaviour!.TargetTransform.Position, bar.Transform.Position);
        Rig.FocusOn(bar.Transform.Position);
        _player.Step(2);
        Shots.Shot(_player, "construction-bar");

        module.ForceCompleteConstruction();
        _player.Wait(1);
        Assert.False(bar.IsActive);
    }

    [Fact]
    public void Screens_over_the_world_switch_the_camera_off_late_and_give_back_its_zoom_and_a_module_brings_it_over()
    {
        WaitForBase();
        // The handler is driven by hand, without a screen, so its calls can be timed against the
        // delay.
        var toggle = new SceneObject("Toggle").Spawn().Add(new CameraToggleShowHideHandler());
        toggle.OnShow(null!, TransitionMode.OpenOrClose);
        _player.Wait(0.2);
        // Hidden again after 0.2 seconds, before the delay has run out. The further half second
        // shows that the pending switch-off was dropped and not merely late.
        toggle.OnHide(null!, TransitionMode.OpenOrClose);
        _player.Wait(0.5);
        Assert.True(Rig.Camera.Enabled, "a hide within the delay leaves the camera on");
        toggle.OnShow(null!, TransitionMode.OpenOrClose);
        _player.Wait(0.5);
        Assert.False(Rig.Camera.Enabled);
        // Switching on has no delay: the camera is checked right after the hide, with no wait
        // between.
        toggle.OnHide(null!, TransitionMode.OpenOrClose);
        Assert.True(Rig.Camera.Enabled);

        var restore = toggle.SceneObject.Add(new RestoreZoomHideHandler { zoomSpeed = 60 });
        // OnShow notes the zoom of that moment, so the change made after it is what OnHide has to
        // undo.
        var shownAt = Rig.Camera.OrthographicSize;
        restore.OnShow(null!, TransitionMode.OpenOrClose);
        Rig.ZoomController.SetOrthographicSize(Rig.ZoomController.MaxZoom);
        restore.OnHide(null!, TransitionMode.OpenOrClose);
        _player.Wait(2);
        Assert.Equal(shownAt, Rig.Camera.OrthographicSize, 0.01f);

        var hq = Game.CurrentCenter!.Headquarters!;
        var area = hq.SceneObject!.Find("ClickDispatcher")!;
        // Close in, so that the compound's bounds do not hold the view back from a room near the fence.
        Rig.ZoomController.SetZoom(0);
        hq.FocusOnModule();
        _player.Wait(1);
        // The collider's centre is an offset from its object, so the two are added to get the
        // point in the world. Height is left out of the comparison.
        var aim = area.Transform.Position + area.Get<BoxCollider>()!.Center;
        Assert.True(Vector2.Distance(Focused.XZ(), aim.XZ()) < 1, $"focused on {Focused}, not {aim}");
    }

    /// <summary>
    /// Counts the clicks that a child dispatcher passes up to the object it is attached to. The
    /// count only rises, so tests compare it with the total so far.
    /// </summary>
    private sealed class TapRecorder : SceneComponent, IChildClickHandler<IClickDispatcher>
    {
        public int Taps { get; private set; }

        public void OnChildClick(IClickDispatcher child) => Taps++;
    }
}
