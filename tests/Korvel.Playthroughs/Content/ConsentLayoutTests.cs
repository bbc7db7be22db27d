/*
 * Shows the consent screen through a UiManager, then presses back and clicks its button, counting
 * the presses that get past the screen and the times acceptance is raised.
 */
using Korvel.Content.Shell;
using Korvel.Content.Ui;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Content;

public class ConsentLayoutTests : EngineTest
{
    private sealed class Below : Korvel.Ui.Handlers.IBackButtonHandler
    {
        public int Presses;

        public void OnBackButton() => Presses++;
    }

    [Fact]
    public void The_question_of_consent_ignores_esc_and_is_answered_once_by_its_button()
    {
        var manager = ScreenKit
            .Manager(ScreenKit.Entry(UiElementType.ConsentScreen, ConsentLayout.Build()))
            .SceneObject.Spawn();
        var input = manager.Add(new InputController());
        input.Initialize();
        var below = new Below();
        // Added before the screen is shown, so a press that the screen let through would be
        // counted here.
        input.AddBackButtonHandler(below);
        var screens = manager.Require<UiManager>();
        screens.Initialize();
        screens.ShowUiElement(UiElementType.ConsentScreen);
        Advance(0.5);
        var popup = screens.GetActiveUiElement<Korvel.Shell.Startup.ConsentPopup>()!;
        var accepted = 0;
        popup.OnAccepted.Subscribe(_ => accepted++);

        PointerInput.PressBack();
        Advance(0.5);
        PointerInput.PressBack();
        Advance(0.5);
        Assert.True(screens.IsShowing(UiElementType.ConsentScreen));
        Assert.Equal(0, below.Presses);

        // No time passes between the two clicks, so the second comes before any closing animation
        // could advance, and acceptance must still be raised once.
        popup._accept.Click();
        popup._accept.Click();
        Advance(0.5);
        Assert.Equal(1, accepted);
        Assert.False(screens.IsShowing(UiElementType.ConsentScreen));
    }
}
