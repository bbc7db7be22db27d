/*
 * Shows two screens without a base, from a screen manager holding just their two entries. Ground,
 * camera, texts and the helper object are set up before the screens are built. The result screen
 * is opened twice with different results, and is hidden in between so that the second opening
 * starts afresh.
 */
using Korvel.Content.Screens.Hud;
using Korvel.Content.Screens.TimeBoosts;
using Korvel.Content.Screens.WelcomeBack;
using Korvel.Content.Ui;
using Korvel.Offline.Boosters;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The welcome-back screen with nothing to report (no base is loaded here), and the time booster's result with cash, new
/// recruits and rank-ups.
/// </summary>
internal sealed class OfflineScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        studio.StartTexts();
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());
        var screens = Studio.Screens(
            ScreenKit.Entry(UiElementType.WelcomeBack, WelcomeBackLayout.Build()),
            ScreenKit.Entry(UiElementType.TimeBoostResultScreen, TimeBoostLayouts.Result())
        );

        screens.ShowUiElement(UiElementType.WelcomeBack);
        studio.Advance(0.5);
        studio.Save("welcome-back-empty");
        // The screen is closed through its own Hide, not through the manager as the result screen
        // is below.
        screens.GetActiveUiElement<Korvel.Screens.WelcomeBack.WelcomeBackScreen>()!.Hide();
        studio.Advance(0.5);

        screens.ShowUiElement(UiElementType.TimeBoostResultScreen, new SkipTime.SkipTimeResult(3, 2, 1450));
        studio.Advance(0.5);
        studio.Save("boost-result");
        screens.HideUiElement(UiElementType.TimeBoostResultScreen);
        studio.Advance(0.5);

        // The same first figure with the other two at zero shows the layout without those parts.
        screens.ShowUiElement(UiElementType.TimeBoostResultScreen, new SkipTime.SkipTimeResult(3, 0, 0));
        studio.Advance(0.5);
        studio.Save("boost-result-recruits-only");
    }
}
