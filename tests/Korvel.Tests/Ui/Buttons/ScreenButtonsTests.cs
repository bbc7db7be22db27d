using Korvel.Core.Clicks;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Ui.Buttons;

public class ScreenButtonsTests : ScreenTest
{
    [Fact]
    public void A_tap_on_a_thing_opens_its_screen_but_a_drag_across_it_does_not()
    {
        Register(Entry(UiElementType.Settings));
        var tile = Tile("Board", 0);
        var trigger = tile.Add(new ObservablePointerClickWithinThresholdTrigger());
        tile.Add(new GenericInputHandler { clickTrigger = trigger, elementType = UiElementType.Settings });
        Step();

        PointerInput.MoveTo(new(100, 100));
        PointerInput.Press();
        Step();
        PointerInput.MoveTo(new(150, 150));
        Step();
        PointerInput.Release();
        Step(2);
        Assert.Equal("", Showing());

        Tap(new(100, 100));
        Step(2);
        Assert.Equal("Settings", Showing());
    }

    [Fact]
    public void A_swap_button_closes_one_screen_and_opens_another_with_its_number()
    {
        Register(Entry(UiElementType.Settings, allowOther: true), Entry(UiElementType.Store, allowOther: true));
        Show(UiElementType.Settings);
        Step(2);
        var tile = Tile("Swap", 0);
        tile.Add(
            new HideAndShowButton
            {
                button = tile.Add(new Button()),
                hideElement = UiElementType.Settings,
                showElement = UiElementType.Store,
                context = 2,
            }
        );
        Step();

        Tap(new(100, 100));
        Step(2);
        Assert.Equal("Store", Showing());
    }

    [Fact]
    public void A_switch_turns_over_at_each_click_and_looks_off_while_off()
    {
        var tile = Tile("Music", 0);
        var log = tile.Add(new LookLog());
        var toggle = tile.Add(new OnOffButton { button = tile.Add(new Button()), transitionHandlers = [log] });
        Step();

        Tap(new(100, 100));
        Tap(new(100, 100));
        Assert.Equal((false, "ND"), (toggle.Selected.Value, log.Looks));
    }

    [Fact]
    public void A_transition_button_plays_its_looks_but_hovering_changes_none()
    {
        var tile = Tile("Build", 0);
        var log = tile.Add(new LookLog());
        var button = tile.Add(new TransitionButton { transitionHandlers = [log] });
        Step();
        log.Clear();

        PointerInput.MoveTo(new(100, 100));
        Step();
        Assert.Equal("", log.Looks);
        PointerInput.Press();
        Step();
        PointerInput.Release();
        Step();
        button.Interactable = false;
        Assert.Equal("PND", log.Looks);
    }

    private SceneObject Tile(string name, int column)
    {
        var tile = RectTransform.NewObject(name).Spawn(Root);
        tile.RectTransform.Pin(Alignment.BottomLeft, new(column * 300, 0), new(200, 200));
        tile.Add(new Image());
        return tile;
    }
}
