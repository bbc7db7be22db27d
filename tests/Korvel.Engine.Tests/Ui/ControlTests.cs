/*
 * Drives buttons, a slider and a dropdown with simulated taps and drags on the canvas from UiTest,
 * then checks what they report and show. Coordinates count from the bottom left of a 1080 by 1920
 * screen, so positions in a tap must be worked out from the boxes laid down before it. Later
 * siblings lie on top, which decides what a tap reaches.
 */
namespace Korvel.Engine.Tests.Ui;

public class ControlTests : UiTest
{
    [Fact]
    public void Listeners_run_over_a_snapshot_and_removing_all_spares_authored_ones_in_a_clone_too()
    {
        var original = Panel(Root, 500, 500).Add(new Button());
        original.OnClick.Add(original.Require<Image>(), static image => image.Color = Color.Red);
        // The clone lies exactly over the original and was added later, so the taps at (550, 550)
        // reach the clone only.
        var button = Cloner.Instantiate(original, Root);
        var calls = 0;
        // The first listener clears the list while it is being run. Both Count calls still happen
        // on that tap, and none on the second, so calls ends at 2.
        button.OnClick.AddListener(button.OnClick.RemoveAllListeners);
        button.OnClick.AddListener(Count);
        button.OnClick.AddListener(Count);

        Tap(550, 550);
        // Blue is painted over the first tap's red, so finding red again proves that the authored
        // action outlived RemoveAllListeners.
        button.Require<Image>().Color = Color.Blue;
        Tap(550, 550);

        Assert.Equal(
            (2, Color.Red, Color.White),
            (calls, button.Require<Image>().Color, original.Require<Image>().Color)
        );
        void Count() => calls++;
    }

    [Fact]
    public void A_clone_lists_the_twins_of_its_authored_targets_and_not_its_listeners()
    {
        var original = Panel(Root, 500, 500).Add(new Button());
        original.OnClick.Add(original.Require<Image>(), static image => image.Color = Color.Red);
        var button = Cloner.Instantiate(original, Root);
        button.OnClick.AddListener(() => { });

        Assert.Same(button.Require<Image>(), Assert.Single(button.OnClick.AuthoredTargets));
    }

    [Fact]
    public void A_button_released_under_the_pointer_passes_through_a_resting_state_before_it_shows_hover()
    {
        var button = Panel(Root).Add(new WatchedButton());
        Tap(50, 50);
        MoveTo(500, 500);
        // The assertion follows without a Step, so Disabled has to reach the button as soon as the
        // group changes.
        Root.SceneObject.Add(new CanvasGroup()).Interactable = false;

        Assert.Equal(
            "Normal Highlighted Pressed Selected Highlighted Normal Disabled",
            string.Join(' ', button.States)
        );
    }

    [Fact]
    public void A_slider_follows_a_drag_off_its_track_and_can_be_set_silently()
    {
        var track = Panel(Root, 100, 100, 400, 40);
        var fill = Box(track.RectTransform).RectTransform.Stretch();
        var slider = track.Add(
            new Slider
            {
                MaxValue = 10,
                WholeNumbers = true,
                Fill = fill,
            }
        );
        List<float> reported = [];
        slider.OnValueChanged.AddListener(reported.Add);

        // The track runs from x = 100 to 500, so 215 gives (215 - 100) / 400 * 10 = 2.875, rounded
        // to 3. The release at 900 lies past the end and is held at 10.
        PressAt(215, 120);
        ReleaseAt(900, 700);
        slider.SetValueWithoutNotify(5);

        Assert.Equal([3, 10], reported);
        Assert.Equal(200, fill.Size.X);
    }

    [Fact]
    public void A_dropdown_picks_the_clicked_option_and_a_click_elsewhere_only_closes_it()
    {
        var box = Panel(Root, 100, 1000, 300, 100);
        var list = Box(box.RectTransform, 0, -300, 300, 300)
            .Add(new GridLayout { CellSize = new(300, 100) })
            .RectTransform;
        var item = Panel(list).Add(new Button());
        list.SceneObject.SetActive(false);
        var dropdown = box.Add(
            new Dropdown
            {
                Caption = Box(box.RectTransform).Add(new Label()),
                List = list,
                ItemTemplate = item,
            }
        );
        dropdown.SetOptions(["one", "two", "three"]);
        // Added after the dropdown's box and lying over the area where the list opens, this panel
        // would take the option's tap if the open list were not raised above it.
        var covered = Panel(Root, 0, 0, 1080, 1000).Add(new Recorder());

        Tap(200, 1050);
        // The list hangs from y = 1000 down to 700 in cells 100 high, so 850 falls in the second
        // one, index 1.
        Tap(200, 850);
        Assert.Equal((1, "two", false), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen));

        Tap(200, 1050);
        Tap(900, 100);
        Assert.Equal((1, false, ""), (dropdown.Value, dropdown.IsOpen, covered.Events));
    }

    private sealed class WatchedButton : Button
    {
        public List<ControlState> States { get; } = [];

        protected override void OnStateChanged(ControlState state, bool instant) => States.Add(state);
    }
}
