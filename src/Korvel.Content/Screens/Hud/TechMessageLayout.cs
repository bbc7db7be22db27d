using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>
/// The message that the game cannot go on, with one button that retries or leads to the store; or that a base could not
/// be reached.
/// </summary>
public static class TechMessageLayout
{
    private const int AboveLoading = 2000;
    private const float BelowTitle = 200;

    public static TechMessageScreen Build()
    {
        var noInternetTitle = Title("No connection").Centered();
        var noInternetText = Text(
                "Korvel needs the time from the network to go on. Check the connection and try again."
            )
            .Centered();
        var incompatibleTitle = Title("Update needed").Centered();
        var incompatibleText = Text("This save was made by a newer Korvel. Update the game to keep playing it.")
            .Centered();
        var switchFailedTitle = Title("Could not get there").Centered();
        var switchFailedText = Text(
                "That base could not be opened. You are still where you were, and nothing you had is lost."
            )
            .Centered();
        var retry = Buttons.Button(Theme.Confirm, Heading("OK").Centered()).Named("Retry").Width(420);
        var panel = Panels.Framed(
            null,
            false,
            0,
            noInternetTitle,
            noInternetText,
            incompatibleTitle,
            incompatibleText,
            switchFailedTitle,
            switchFailedText,
            Row(Spacer(), retry, Spacer())
        );
        var screen = ScreenKit.Screen(
            new TechMessageScreen
            {
                retryButton = retry,
                noInternetTitleText = noInternetTitle,
                noInternetDescText = noInternetText,
                incompatibleSaveTitleText = incompatibleTitle,
                incompatibleSaveDescText = incompatibleText,
                switchFailedTitleText = switchFailedTitle,
                switchFailedDescText = switchFailedText,
            },
            panel,
            veil: true,
            closesOnBack: false
        );
        // The message can come while the loading screen is up, and must be read over it, below the game's name.
        screen.SceneObject.Require<Canvas>().SortingOrder = AboveLoading;
        panel.lowered = BelowTitle;
        return screen;
    }
}
