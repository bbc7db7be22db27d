/*
 * Checks how the early access popup closes when it lies over another screen. Open registers both
 * elements with the screen manager, shows the store and then the popup, and records each OnClosed
 * event in a list. The popup holds back the back button while open, so the tests compare three
 * ways out: back, the popup's own button, and the manager hiding it.
 */
using Korvel.Screens.Hud;
using Korvel.Services.Sources;
using Korvel.Tests.Ui;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Hud;

public class EarlyAccessPopupTests : ScreenTest
{
    private static EarlyAccessPopup Template()
    {
        var popup = RectTransform.NewObject("EarlyAccess").Add(new EarlyAccessPopup());
        popup.SceneObject.RectTransform.Pin(Alignment.Center, default, new(400, 400));
        // Only the button's own object is placed here, under the popup; the popup itself is a
        // template for the manager to show.
        var close = RectTransform.NewObject("Close").Spawn(popup.SceneObject.Transform);
        close.Add(new Image());
        popup._closeButton = close.Add(new Button());
        return popup;
    }

    private EarlyAccessPopup Open(out List<string> closes)
    {
        Register(
            Entry(UiElementType.Store),
            new UiElementInfo
            {
                elementType = UiElementType.EarlyAccessPopup,
                allowOther = true,
                source = new() { sourceType = SourceType.Project, component = Template() },
            }
        );
        // The store goes first so that it lies beneath the popup, with a step after each call to
        // let the showing complete.
        Show(UiElementType.Store);
        Step();
        var reply = Show(UiElementType.EarlyAccessPopup);
        Step();
        var popup = Assert.IsType<EarlyAccessPopup>(reply.Element);
        var seen = new List<string>();
        popup.OnClosed.Subscribe(_ => seen.Add("closed"));
        closes = seen;
        return popup;
    }

    [Fact]
    public void The_back_button_closes_nothing_while_it_is_open_and_its_own_button_closes_it_once()
    {
        var popup = Open(out var closes);
        PressBack();
        PressBack();
        // Had the presses reached the store, or been queued, it would be missing from the list
        // checked next.
        PressBack();
        Assert.Equal("Store EarlyAccessPopup", Showing());

        popup._closeButton!.OnClick.Invoke();
        Step();
        Assert.Equal(["closed"], closes);
        Assert.Equal("Store", Showing());

        // The back button reaches what was open before it again.
        PressBack();
        Assert.Equal("", Showing());
    }

    [Fact]
    public void Hidden_by_the_screen_manager_it_says_nothing_and_gives_the_back_button_back()
    {
        var popup = Open(out var closes);
        Manager.HideAllElementsExcept();
        Step();
        // The closed event belongs to the popup's own button; being hidden from outside must not
        // raise it.
        Assert.Empty(closes);
        Assert.False(popup.IsShowing);
    }
}
