using Korvel.Content.People;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Services.Sprites;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;
using static Korvel.Screens.Hud.PopupSettings;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The HUD with the speech popup over it: a sergeant speaking at the bottom on a dark background, the popup closed by
/// its close button, and opened again light at the top with no speaker, half typed and then whole.
/// </summary>
internal sealed class HudPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        studio.StartTexts();
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());
        var screens = Studio.Screens(
            ScreenKit.Entry(UiElementType.GameView, GameViewLayout.Build(), allowOther: true),
            ScreenKit.Entry(UiElementType.PopupScreen, PopupScreenLayout.Build(), allowOther: true)
        );

        screens.ShowUiElement(UiElementType.GameView);
        screens.ShowUiElement(
            UiElementType.PopupScreen,
            new PopupScreenContent(
                "Welcome to the base, commander. The fence holds for now, but we need more hands before nightfall.",
                SpriteSource.FromSprite(Portraits.Bust(Cast.Sergeant())),
                new PopupSettings(OpacityLevel.Dark, Position.Bottom, 0, 0)
            )
        );
        studio.Advance(3);
        studio.Save("speaking");

        var popup = screens.GetActiveUiElement<PopupScreen>()!;
        popup._closeButton.Click();
        studio.Advance(0.5);
        studio.Save("closed");

        screens.ShowUiElement(
            UiElementType.PopupScreen,
            new PopupScreenContent(
                "Cash comes in every hour. Keep an eye on the safe: once it is full, the rest is lost.",
                null,
                new PopupSettings(OpacityLevel.Light, Position.Top, 0, 0)
            )
        );
        studio.Advance(0.5);
        studio.Save("typing");
        studio.Advance(3);
        studio.Save("again");
    }
}
