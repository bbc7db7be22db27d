/*
 * Registers for the back button when constructed and stays registered until Dispose, showing the
 * quit screen only if a UiManager exists and GameView is showing.
 */
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Startup;

/// <summary>Answers the back key on the HUD with the question whether to quit.</summary>
public sealed class QuitGameController : IBackButtonHandler, IDisposable
{
    private readonly InputController _input;

    public QuitGameController(InputController input)
    {
        _input = input;
        input.AddBackButtonHandler(this);
    }

    public void OnBackButton()
    {
        // Registers again before the check, so a press that shows nothing still leaves the handler
        // in place.
        _input.AddBackButtonHandler(this);
        if (UiManager.Instance is { } screens && screens.IsShowing(UiElementType.GameView))
            screens.ShowUiElement(UiElementType.QuitGameScreen, null, TransitionMode.OpenOrClose);
    }

    public void Dispose() => _input.RemoveBackButtonHandler(this);
}
