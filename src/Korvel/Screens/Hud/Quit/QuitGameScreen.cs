using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Asks whether to leave the game: continue closes the question, quit saves and ends the program.</summary>
public sealed class QuitGameScreen : UiElementsRoot
{
    public required Button continueGameButton;
    public required Button quitGameButton;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        continueGameButton.OnClick.AddListener(() => Hide(TransitionMode.OpenOrClose));
        quitGameButton.OnClick.AddListener(() => App.GameCycleController.QuitGame());
    }

    protected override void HideSelf(TransitionMode mode)
    {
        continueGameButton.OnClick.RemoveAllListeners();
        quitGameButton.OnClick.RemoveAllListeners();
    }
}
