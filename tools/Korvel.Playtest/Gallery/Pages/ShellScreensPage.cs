using Korvel.Content.Analytics;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Shell;
using Korvel.Content.Shell.Saves;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Shell.Errors;
using Korvel.Shell.Input;
using Korvel.Shell.Saves;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The question whether to quit, the request for a rating, the technical message in its no-internet and update-needed modes, the notice
/// that the game cannot be saved, and the early access notice and the question of consent, both of which Esc leaves open.
/// </summary>
internal sealed class ShellScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var screens = Studio.Screens(
            ScreenKit.Entry(UiElementType.QuitGameScreen, QuitGameLayout.Build()),
            ScreenKit.Entry(UiElementType.Rate, RateLayout.Build()),
            ScreenKit.Entry(UiElementType.TechMessageScreen, TechMessageLayout.Build()),
            ScreenKit.Entry(UiElementType.SaveFailedScreen, SaveFailedLayout.Build()),
            ScreenKit.Entry(UiElementType.EarlyAccessPopup, EarlyAccessLayout.Build()),
            ScreenKit.Entry(UiElementType.ConsentScreen, ConsentLayout.Build())
        );

        screens.ShowUiElement(UiElementType.QuitGameScreen);
        studio.Advance(0.5);
        studio.Save("quit");
        // The quit screen declares no type of its own, so it is closed as its continue button closes it.
        screens.GetActiveUiElement<QuitGameScreen>()!.Hide();
        studio.Advance(0.5);

        foreach (
            var (mode, name) in new[]
            {
                (TechScreenMode.NoInternet, "offline"),
                (TechScreenMode.ObsoleteVersion, "update"),
                (TechScreenMode.SwitchFailed, "switch-failed"),
            }
        )
        {
            screens.ShowUiElement(UiElementType.TechMessageScreen, new TechMessageContext(mode, null));
            studio.Advance(0.5);
            studio.Save(name);
            screens.HideUiElement(UiElementType.TechMessageScreen);
            studio.Advance(0.5);
        }

        studio.StartTexts();
        var failure = new SaveFailure("/home/player/.local/share/korvel/Saves", SaveFailureReason.DiskFull);
        screens.ShowUiElement(UiElementType.SaveFailedScreen, failure);
        studio.Advance(0.5);
        studio.Save("save-failed");
        screens.HideUiElement(UiElementType.SaveFailedScreen);
        studio.Advance(0.5);

        screens.ShowUiElement(UiElementType.Rate);
        studio.Advance(0.5);
        studio.Save("rate");
        screens.HideUiElement(UiElementType.Rate);
        studio.Advance(0.5);

        screens.ShowUiElement(UiElementType.EarlyAccessPopup);
        studio.Advance(0.5);
        PointerInput.PressBack();
        studio.Advance(0.5);
        studio.Save("early-access");
        screens.GetActiveUiElement<EarlyAccessPopup>()!.Hide();
        studio.Advance(0.5);

        screens.ShowUiElement(UiElementType.ConsentScreen);
        studio.Advance(0.5);
        PointerInput.PressBack();
        studio.Advance(0.5);
        studio.Save("consent");
    }
}
