/*
 * Drives toggle and radio buttons with simulated taps on a screen and checks what they report to
 * subscribers, state handlers and graphics. Place puts a clicker on a tile in a numbered column
 * and Centre gives the point that hits that tile, so the two must agree on the layout. Each test
 * places its controls, calls Step so that they come to life, and only then taps.
 */
using Korvel.Ui.Selectables;

namespace Korvel.Tests.Ui.Selectables;

public class SelectableButtonsTests : ScreenTest
{
    [Fact]
    public void A_toggle_turns_over_at_each_click()
    {
        var toggle = Place(new ToggleButton { startPressed = true }, 0);
        Step();
        Tap(Centre(0));
        Assert.False(toggle.Pressed.CurrentValue);
        Tap(Centre(0));
        Assert.True(toggle.Pressed.CurrentValue);
    }

    [Fact]
    public void Clicking_the_pressed_radio_button_tells_so_and_presses_it_anew()
    {
        var mediator = Root.SceneObject.Add(new SelectableRadioButtonsMediator());
        // Both buttons share one mediator, which is what lets a press on one release the other.
        var a = Place(new SelectableRadioButton { _radioButtonsMediator = mediator }, 0);
        var b = Place(new SelectableRadioButton { _radioButtonsMediator = mediator }, 1);
        Step();
        var seen = new List<bool>();
        var again = 0;
        a.Pressed.Subscribe(seen.Add);
        a.OnClickedWhileSelected.Subscribe(_ => again++);

        Tap(Centre(0));
        Tap(Centre(0));
        // The first false arrives on subscribing, the first tap adds true, and the second tap adds
        // false and then true. Only that second tap found the button already pressed, hence one
        // OnClickedWhileSelected.
        Assert.Equal([false, true, false, true], seen);
        Assert.Equal(1, again);

        Tap(Centre(1));
        Assert.Equal((false, true), (a.Pressed.CurrentValue, b.Pressed.CurrentValue));

        // Button b is the pressed one when it goes, so the mediator must still accept a press on a
        // afterwards.
        b.SceneObject.Destroy();
        Step();
        Tap(Centre(0));
        Assert.True(a.Pressed.CurrentValue);
    }

    [Fact]
    public void A_state_handler_follows_its_button_from_the_start()
    {
        var toggle = Place(new ToggleButton(), 0);
        var handler = toggle.SceneObject.Add(new RecordingHandler());
        toggle.SceneObject.Add(new SelectableToHandlerAdapter { _handler = handler, _selectable = toggle });
        Step();
        Tap(Centre(0));
        // The minus is the unpressed state passed on at the start, before any tap; the plus comes
        // from the tap.
        Assert.Equal("-+", handler.Seen);
    }

    [Fact]
    public void Graphics_fade_with_the_control_even_while_game_time_stands_still()
    {
        var toggle = Place(new ToggleButton(), 0);
        var icon = RectTransform.NewObject("Icon").Spawn(toggle.Transform).Add(new Image());
        toggle.SceneObject.Add(new ButtonCrossfade { crossfadeGraffics = [icon] });
        Step();
        // With the scale at zero a fade that ran on game time would never reach the disabled tint.
        Time.Scale = 0;
        toggle._button!.Interactable = false;
        Advance(0.2);
        Assert.Equal(ControlTints.Default.Disabled, icon.Tint);
    }

    private T Place<T>(T clicker, int column)
        where T : ButtonClicker
    {
        var tile = RectTransform.NewObject($"Button{column}").Spawn(Root);
        tile.RectTransform.Pin(Alignment.BottomLeft, new(column * 300, 0), new(200, 200));
        tile.Add(new Image());
        // The button is assigned before the clicker joins the scene object, so the clicker already
        // has it when it starts.
        clicker._button = tile.Add(new Button());
        return tile.Add(clicker);
    }

    /// <summary>
    /// Tiles are 200 wide and start every 300, so column 1 spans 300 to 500 and its centre is at
    /// 400, 100.
    /// </summary>
    private static Vector2 Centre(int column) => new(column * 300 + 100, 100);

    private sealed class RecordingHandler : SelectedStateHandler
    {
        public string Seen { get; private set; } = "";

        protected override void OnSelected() => Seen += "+";

        protected override void OnUnselected() => Seen += "-";
    }
}
