using Korvel.Content.Ui;
using Korvel.Shell.Saves;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Shell.Saves;

/// <summary>The notice that the game cannot be saved: what it means, why, where, and one button to read on.</summary>
public static class SaveFailedLayout
{
    /// <summary>Above the HUD and the other screens, so a notice that comes while one is open is still seen.</summary>
    private const int AboveScreens = 1500;

    public static SaveFailedScreen Build()
    {
        var reason = Text().Centered();
        var folder = Quiet().Centered();
        var ok = Buttons.Button(Theme.Confirm, Heading("OK").Centered()).Named("OK").Width(420);
        var panel = Panels.Framed(
            Panels.Header(null, Title("Progress not saved")),
            false,
            0,
            Text("Korvel could not save your game. It keeps trying; until a save works, what you do now may be lost.")
                .Centered(),
            reason,
            folder,
            Row(Spacer(), ok, Spacer())
        );
        var screen = ScreenKit.Screen(
            new SaveFailedScreen
            {
                reasonText = reason,
                folderText = folder,
                diskFull = new("The disk is full. Free some space on it."),
                notAllowed = new("Korvel is not allowed to write to its folder."),
                folderInTheWay = new("A folder stands where the save file goes."),
                refused = new("The system refused to write the save file."),
            },
            panel,
            veil: true,
            closesOnBack: true,
            ok
        );
        screen.SceneObject.Require<Canvas>().SortingOrder = AboveScreens;
        return screen;
    }
}
