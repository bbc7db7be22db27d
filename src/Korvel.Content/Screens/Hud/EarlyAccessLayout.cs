/*
 * Builds the early access notice: a framed header, one centered text and a single confirming
 * button, which is handed to the popup as its close button.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>A word to the players of an early build, closed only by its own button.</summary>
public static class EarlyAccessLayout
{
    public static EarlyAccessPopup Build()
    {
        var close = Buttons.Button(Theme.Confirm, Heading("Got it").Centered()).Named("GotIt").Filling();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Info, Theme.Icon), Title("Early access")),
            false,
            0,
            Text(
                    "Korvel is still being built. Some rooms and features are on their way, and the balance will change. Thank you for playing this early."
                )
                .Centered(),
            Row(close)
        );
        // With closesOnBack off and no close button passed to Screen, the player leaves only
        // through the popup's own _closeButton.
        return ScreenKit.Screen(new EarlyAccessPopup { _closeButton = close }, panel, veil: true, closesOnBack: false);
    }
}
