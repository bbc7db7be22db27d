using Korvel.Core.StateMachines;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// On a tap or Esc, writes out the rest of a message still being written; once the whole message shows, the next
/// tap or Esc ends the wait.
/// </summary>
public sealed class WaitForUserInteractionWithMessage : InterruptibleState
{
    private IDisposable? sub;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        var taps = FrameStreams.EveryUpdate().Where(static _ => PointerInput.WentDown);
        sub = taps.Merge(App.InputController.OnBackButton)
            .Subscribe((State: this, Machine: stateMachine), static (_, wait) =>
                wait.State.OnInteraction(wait.Machine)
            );
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        EndWait();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        EndWait();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        EndWait();
        stateMachine.StateCompleted(this);
    }

    private void OnInteraction(IStackStateMachine stateMachine)
    {
        if (UiManager.Instance?.GetActiveUiElement<PopupScreen>() is { } popup && !popup.IsMessageCompletelyVisible())
        {
            popup.DisplayFullMessage();
            return;
        }
        EndWait();
        stateMachine.StateCompleted(this);
    }

    private void EndWait()
    {
        sub?.Dispose();
        sub = null;
    }
}
