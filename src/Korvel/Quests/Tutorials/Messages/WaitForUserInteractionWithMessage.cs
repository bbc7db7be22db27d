using Korvel.Core.StateMachines;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// On a tap or Esc, writes out the rest of a message still being written; once the whole message shows, the next
/// tap or Esc ends the wait. The Esc is the message's own: while it waits it holds the back key, so that the press
/// that goes on is not also taken by the HUD's question whether to quit, or by a screen behind the message.
/// </summary>
public sealed class WaitForUserInteractionWithMessage : InterruptibleState
{
    private IDisposable? sub;
    private BackKeyHold? hold;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        var input = App.InputController;
        hold = new BackKeyHold(input, () => OnInteraction(stateMachine));
        input.AddBackButtonHandler(hold);
        var taps = FrameStreams.EveryUpdate().Where(static _ => PointerInput.WentDown);
        // In restricted mode the back key serves no handler, so there the press is heard on the input's stream.
        var restrictedBacks = input.OnBackButton.Where(input, static (_, input) => input.IsRestricted);
        sub = taps.Merge(restrictedBacks)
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
        if (hold is { } held)
        {
            held.IsWaiting = false;
            App.InputController.RemoveBackButtonHandler(held);
        }
        hold = null;
    }

    /// <summary>Takes each press of the back key while the message waits, and stays on top for the next one.</summary>
    private sealed class BackKeyHold(InputController input, Action pressed) : IBackButtonHandler
    {
        public bool IsWaiting { get; set; } = true;

        public void OnBackButton()
        {
            if (!IsWaiting)
                return;
            input.AddBackButtonHandler(this);
            pressed();
        }
    }
}
