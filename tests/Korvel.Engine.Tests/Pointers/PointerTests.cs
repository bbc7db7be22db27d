/*
 * Checks how presses, releases, drags and the wheel become events on UI panels and on colliders in
 * the scene. Recorder components keep the events they receive as a string, so a test plays a
 * pointer sequence and compares the whole history, including events that must not come. PressAt,
 * MoveTo, ReleaseAt and Tap drive the pointer, while direct PointerInput calls need a Step before
 * anything is delivered. Tests with colliders aim a camera at the origin first, which puts the
 * origin at (540, 960) on the screen.
 */
using Korvel.Engine.Tests.Ui;

namespace Korvel.Engine.Tests.Pointers;

public class PointerTests : UiTest
{
    /// <summary>
    /// The press goes to an inner panel without a recorder and bubbles up to the receiver. At 790
    /// the release is still on the receiver, 780 units away, and clicks; at 900 it is over the
    /// neighbour, so the receiver gets its up without a click and the neighbour gets nothing.
    /// </summary>
    [Theory]
    [InlineData(790, "down up click")]
    [InlineData(900, "down up")]
    public void Events_bubble_and_a_click_needs_one_receiver_however_far_the_pointer_moved(
        float releaseX,
        string events
    )
    {
        var receiver = Panel(Root, width: 800).Add(new Recorder());
        Panel(receiver.SceneObject.RectTransform);
        var neighbour = Panel(Root, 850).Add(new Recorder());

        PressAt(10, 50);
        ReleaseAt(releaseX, 50);

        Assert.Equal((events, ""), (receiver.Events, neighbour.Events));
    }

    [Fact]
    public void A_click_faster_than_a_frame_is_still_down_for_one()
    {
        var receiver = Panel(Root).Add(new Recorder());
        PointerInput.MoveTo(new(50));
        PointerInput.Press();
        PointerInput.Release();

        // Press and release are both queued before this step, which delivers only the down; the up
        // and the click wait for the next.
        Step();
        Assert.Equal((true, "down"), (PointerInput.WentDown, receiver.Events));
        Step();
        Assert.Equal((false, "down up click"), (PointerInput.WentDown, receiver.Events));
    }

    [Fact]
    public void The_siblings_of_a_button_get_their_events_when_it_is_locked_or_hides_its_object()
    {
        var button = Panel(Root).Add(new Button { Interactable = false });
        button.OnClick.AddListener(() => button.SceneObject.SetActive(false));
        var sibling = button.SceneObject.Add(new Recorder());

        // The locked button must not run its listener, which would hide the object, while the
        // recorder beside it still gets the full tap.
        Tap(50, 50);
        Assert.True(button.SceneObject.ActiveSelf);

        button.Interactable = true;
        Tap(50, 50);
        Assert.Equal((false, "down up click down up click"), (button.SceneObject.ActiveSelf, sibling.Events));
    }

    [Fact]
    public void A_restricted_module_serves_only_allowed_subtrees_and_forgets_them_when_disabled()
    {
        var panel = Box(Root);
        var inside = Panel(panel.RectTransform).Add(new Recorder());
        var outside = Panel(Root, 200).Add(new Recorder());
        PressAt(250, 50);
        var module = Root.SceneObject.Add(new RestrictedInputModule());
        module.Allow(panel);
        // The press began before the restricted module took over, so outside gets a cancel in
        // place of an up.
        ReleaseAt(250, 50);

        PressAt(250, 50);
        Assert.True(PointerInput.WentDown);
        // The press at 250 was not allowed, so letting go over the allowed panel must not click
        // it.
        ReleaseAt(50, 50);
        Tap(50, 50);
        module.Enabled = false;
        module.Enabled = true;
        // Adds no events to inside: disabling dropped the allowed panel, and enabling does not
        // bring it back.
        Tap(50, 50);

        Assert.Equal(("down up click", "down cancel"), (inside.Events, outside.Events));
    }

    [Fact]
    public void Ui_wins_over_colliders_and_a_person_over_the_room_around_them()
    {
        new SceneObject("Camera").Spawn().Add(new Camera()).Aim(Vector3.Zero);
        // Encloses both other boxes but has no recorder, so hits have to pass over it.
        Solid("Sensor", 200);
        var room = Solid("Room", 30).Add(new Recorder());
        var person = Solid("Person", 3).Add(new Recorder());
        Step();

        Tap(540, 960);
        Assert.Equal(("down up click", ""), (person.Events, room.Events));
        // 260 units from the centre the pointer is past the small person but still on the room.
        Assert.Same(room.SceneObject, PointerSystem.HitTest(new(800, 960)));
        Assert.False(PointerSystem.IsOverUi(new(540, 960)));

        Assert.Same(Panel(Root, 500, 900), PointerSystem.HitTest(new(540, 960)));

        static SceneObject Solid(string name, float size) =>
            new SceneObject(name).Spawn().Add(new BoxCollider { Size = new(size) }).SceneObject;
    }

    [Fact]
    public void Someone_who_walks_in_front_of_a_room_during_a_tap_leaves_it_to_the_room_but_a_panel_that_opens_does_not()
    {
        new SceneObject("Camera").Spawn().Add(new Camera()).Aim(Vector3.Zero);
        var room = Solid("Room", 30).Add(new Recorder());
        var person = Solid("Person", 3).Add(new Recorder());
        // At x = 40 the person is well outside the room, whose half width is 15, and away from the
        // pointer.
        person.Transform.LocalPosition = new(40, 0, 0);
        Step();

        PressAt(540, 960);
        person.Transform.LocalPosition = Vector3.Zero;
        ReleaseAt(540, 960);
        Assert.Equal(("down up click", ""), (room.Events, person.Events));

        // Pressed on the person, who walks off before the release: the room behind was never pressed.
        PressAt(540, 960);
        person.Transform.LocalPosition = new(40, 0, 0);
        ReleaseAt(540, 960);
        Assert.Equal(("down up click", "down up"), (room.Events, person.Events));

        PressAt(540, 960);
        var panel = Panel(Root, 500, 900);
        ReleaseAt(540, 960);
        // The panel covers the pointer at release, so the room gets its up but no click.
        Assert.Equal(("down up click down up", "down up"), (room.Events, person.Events));
        panel.SetActive(false);

        static SceneObject Solid(string name, float size) =>
            new SceneObject(name).Spawn().Add(new BoxCollider { Size = new(size) }).SceneObject;
    }

    [Fact]
    public void A_room_wins_over_the_flat_grounds_box_it_stands_on_though_the_grounds_hold_less_volume()
    {
        new SceneObject("Camera").Spawn().Add(new Camera()).Aim(Vector3.Zero);
        // The slab fills y from -3 to -2.5, inside the room's -3 to 3. Its volume is 112 × 0.5 ×
        // 88 = 4928 against the room's 9600, so choosing the smallest volume alone would pick the
        // grounds.
        var grounds = Solid("Grounds", new(0, -2.75f, 0), new(112, .5f, 88));
        var room = Solid("Room", Vector3.Zero, new(40, 6, 40));
        Step();

        Tap(540, 960);
        Assert.Equal(("down up click", ""), (room.Events, grounds.Events));

        static Recorder Solid(string name, Vector3 center, Vector3 size)
        {
            var solid = new SceneObject(name).Spawn();
            solid.Add(new BoxCollider { Center = center, Size = size });
            return solid.Add(new Recorder());
        }
    }

    [Fact]
    public void A_drag_gesture_remembers_that_it_began_over_ui_and_ends_when_gestures_are_switched_off()
    {
        var gestures = Root.SceneObject.Add(new Gestures());
        Panel(Root);
        List<string> seen = [];
        Gestures.DragStarted += drag => seen.Add($"start {drag.StartPosition.X} {drag.IsOverUi}");
        Gestures.Dragged += drag => seen.Add($"move {drag.Position.X}");
        Gestures.DragEnded += _ => seen.Add("end");

        PressAt(50, 50);
        MoveTo(55, 50);
        MoveTo(300, 50);
        gestures.Enabled = false;
        MoveTo(400, 50);

        // The 5 unit move starts nothing. The start then reports the press point, over UI,
        // although the pointer has left the panel by then, and nothing follows the end at 400.
        Assert.Equal(["start 50 True", "move 300", "end"], seen);
    }

    [Fact]
    public void Ten_notches_of_the_wheel_pinch_through_the_whole_zoom_range()
    {
        Root.SceneObject.Add(new Gestures());
        var (pinched, ends) = (0f, 0);
        Gestures.PinchedIn += pinch => pinched += pinch.PinchDelta;
        Gestures.PinchEnded += _ => ends++;

        Wheel(500, 500, -10);

        // Each notch adds 75, and the ten together count as one pinch with a single end.
        Assert.Equal(750, pinched, 0.01);
        Assert.Equal(1, ends);
    }
}
