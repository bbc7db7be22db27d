using Korvel.Services.Registry;
using Korvel.Shell.Resets;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// Asks for a reset of the game through a chain of windows, each wanting another gesture. Declining any of them closes
/// the screen; accepting the last one resets the game. Every showing starts again at the first window.
/// </summary>
public sealed class ResetScreen : UIElement
{
    public DialogueWindow[] _dialogueWindows = [];

    private int _currentDialogueIndex;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        foreach (var window in _dialogueWindows)
            window.Hide();
        _currentDialogueIndex = 0;
        if (_dialogueWindows.Length > 0)
            _dialogueWindows[0].Show(OnDialogueCompleted, Exit);
    }

    protected override void OnHide(TransitionMode mode)
    {
        base.OnHide(mode);
        if (_currentDialogueIndex < _dialogueWindows.Length)
            _dialogueWindows[_currentDialogueIndex].Hide();
    }

    public void OnDialogueCompleted()
    {
        if (_currentDialogueIndex + 1 < _dialogueWindows.Length)
        {
            _currentDialogueIndex++;
            _dialogueWindows[_currentDialogueIndex].Show(OnDialogueCompleted, Exit);
            return;
        }
        Hide(TransitionMode.OpenOrClose);
        var starter = ServicesRegistry.Get<IGameResetStarter>()
            ?? throw new InvalidOperationException("No game reset is registered.");
        starter.ResetGame();
    }

    public void Exit() => Hide(TransitionMode.OpenOrClose);
}
