using Korvel.Engine.Pointers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>The staff screen in the running first base with a button picked by the arrow keys, before and after a move.</summary>
internal sealed class KeyNavigationPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        Game.CurrentCenter!.MoneyController.AddMoney(2000);
        game.Tap("Staff");
        studio.Advance(0.5);
        Press(studio, new(1, 0));
        studio.Save("staff-picked");
        Press(studio, new(0, -1));
        Press(studio, new(0, -1));
        studio.Save("staff-moved-down");
        UiManager.Instance!.HideUiElement(UiElementType.StaffScreen);
        studio.Advance(0.5);
    }

    private static void Press(Studio studio, Vector2 arrows)
    {
        PointerInput.HoldArrows(arrows);
        studio.Advance(0.05);
        PointerInput.HoldArrows(Vector2.Zero);
        studio.Advance(0.3);
    }
}
