using Korvel.Content.People;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;
using static Korvel.Screens.Hud.PopupSettings;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The speech popup over the running base's HUD: a sergeant speaking at the bottom on a dark background, the popup
/// closed by its close button, and opened again light at the top with no speaker, half typed and then whole.
/// </summary>
internal sealed class HudPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        Boot(studio);
        var screens = UiManager.Instance!;
        studio.Advance(1);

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
