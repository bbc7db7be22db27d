/*
 * Drives screens made with the UI kit through real pointer and back input. The constructor runs
 * before each test and builds a manager with a settings panel and a popup dialog. The tests then
 * show screens, advance time for the fades and read the manager's state beside the canvas.
 */
using Korvel.Content.Ui;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playthroughs.Content;

public class ScreenKitTests : EngineTest
{
    private readonly UiManager _manager;

    public ScreenKitTests()
    {
        // A fixed size comes first, as the close button's position is later read in screen
        // coordinates.
        Screen.Resize(1920, 1080);
        var close = Panels.CloseButton();
        var panel = Panels.Framed(Panels.Header(null, Title("Workshop"), close), docked: true, 0, Text("Benches"));
        var workshop = ScreenKit.Screen(new Workshop(), panel, closeButtons: close);
        var dialog = ScreenKit.Screen(
            new Workshop { type = UiElementType.PopupScreen },
            Panels.Framed(null, false, 0, Text("Sure?")),
            veil: true
        );
        var hub = ScreenKit
            .Manager(
                ScreenKit.Entry(UiElementType.Settings, workshop),
                ScreenKit.Entry(UiElementType.PopupScreen, dialog, allowOther: true)
            )
            .SceneObject.Spawn();
        // The input controller is added and initialised before the manager is.
        hub.Add(new InputController()).Initialize();
        _manager = hub.Require<UiManager>();
        _manager.Initialize();
    }

    [Fact]
    public void A_kit_screen_fades_in_closes_by_its_button_and_is_drawn_until_it_has_faded_out()
    {
        _manager.ShowUiElement(UiElementType.Settings);
        Advance(0.5);
        var screen = _manager.GetActiveUiElement(UiElementType.Settings)!;
        var (canvas, group) = (screen.SceneObject.Require<Canvas>(), screen.SceneObject.Require<CanvasGroup>());
        Assert.Equal((true, 1f), (canvas.Enabled, group.Alpha));

        // The pointer goes to where the button is laid out, so the click has to find it as a
        // player's would.
        var closeAt = UiQuery.ScreenCenter(screen.SceneObject.Find("Close")!);
        PointerInput.MoveTo(closeAt);
        // Press and release fall in separate steps, so that each is seen as its own change.
        PointerInput.Press();
        Step();
        PointerInput.Release();
        Step();
        Assert.False(_manager.IsShowing(UiElementType.Settings));
        // The manager drops the screen at once, but the canvas stays enabled so the fade-out can
        // be seen.
        Assert.True(canvas.Enabled);

        Advance(0.3);
        Assert.Equal((false, 0f), (canvas.Enabled, group.Alpha));
    }

    [Fact]
    public void Esc_closes_the_dialog_first_and_then_the_panel_under_it()
    {
        _manager.ShowUiElement(UiElementType.Settings);
        Step();
        _manager.ShowUiElement(UiElementType.PopupScreen);
        Advance(0.5);

        // Each press closes one element only; the settings panel has to survive the first.
        PointerInput.PressBack();
        Step();
        Assert.Equal(
            (true, false),
            (_manager.IsShowing(UiElementType.Settings), _manager.IsShowing(UiElementType.PopupScreen))
        );
        PointerInput.PressBack();
        Step();
        Assert.False(_manager.IsShowing(UiElementType.Settings));
    }

    private sealed class Workshop : UIElement
    {
        /// <summary>
        /// Lets one class stand for both the panel and the popup, chosen in the object initialiser.
        /// </summary>
        public UiElementType type = UiElementType.Settings;

        public override UiElementType UiElementType => type;

        protected override void OnShow(object? obj, TransitionMode mode) { }
    }
}
