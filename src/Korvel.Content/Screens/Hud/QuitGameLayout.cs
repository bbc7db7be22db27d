/*
 * Builds the question whether to quit: two buttons that share a row, framed under a title and
 * handed to QuitGameScreen, which acts on them.
 */
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The question whether to leave the game.</summary>
public static class QuitGameLayout
{
    public static QuitGameScreen Build()
    {
        var stay = Buttons.Button(Theme.Confirm, Heading("Keep playing").Centered()).Named("Continue").Filling();
        var quit = Buttons.Button(Theme.Danger, Heading("Quit").Centered()).Named("Quit").Filling();
        var panel = Panels.Framed(
            Panels.Header(null, Title("Leave Korvel?")),
            false,
            0,
            Text("Your base is saved. The soldiers will be waiting.").Centered(),
            Row(stay, quit)
        );
        // No close button is passed. Besides the two answers, going back closes the question,
        // which leaves the player in the game.
        return ScreenKit.Screen(
            new QuitGameScreen { continueGameButton = stay, quitGameButton = quit },
            panel,
            veil: true,
            closesOnBack: true
        );
    }
}
