using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The bomb that opens the reset screen, and the screen's three windows as the player meets them: the hold half done, the fuse half slid, and two of the
/// three switches thrown.
/// </summary>
internal sealed class ResetChainPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Place(Center1Bomb.Model().ToObject("Bomb"));
        studio.Look(new(0, 3, 0), 9);
        studio.Save("bomb");
        studio.Look(Vector3.Zero, 30);
        var screens = Studio.Screens(ScreenKit.Entry(UiElementType.ResetScreen, ResetLayout.Build()));
        screens.ShowUiElement(UiElementType.ResetScreen);
        studio.Advance(0.5);
        var screen = screens.GetActiveUiElement<ResetScreen>()!;
        var windows = screen._dialogueWindows;

        var hold = (PushButtonDialogueWindow)windows[0];
        hold._progressBar!.SetValue(0.5f);
        studio.Advance(0.1);
        studio.Save("hold");

        screen.OnDialogueCompleted();
        hold.Hide();
        ((SliderDialogueWindow)windows[1])._slider.NormalizedValue = 0.55f;
        studio.Advance(0.5);
        studio.Save("slide");

        screen.OnDialogueCompleted();
        windows[1].Hide();
        var switches = (TumblersDialogueWindow)windows[2];
        switches._toggles[0].Set(true);
        switches._toggles[1].Set(true);
        studio.Advance(0.5);
        studio.Save("switches");
    }
}
