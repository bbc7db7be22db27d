using Korvel.Core.StateMachines;

namespace Korvel.Ui.Screens;

/// <summary>Completes at the end of the first queue pass at which no screen is being created.</summary>
public sealed class WaitForUiManagerReady : InterruptibleState
{
    private IDisposable? sub;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        if (UiManager.Instance is not { } manager)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        sub = manager.OnNotPreparing.Subscribe((this, stateMachine), static (_, sent) =>
            sent.Item1.Done(sent.stateMachine)
        );
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        EndWait();
        stateMachine.StateFailed(this, null);
    }

    /// <summary>Being told to complete, the wait simply ends.</summary>
    protected override void InterruptAndComplete(IStackStateMachine stateMachine) => Done(stateMachine);

    protected override void CompleteOnStart(IStackStateMachine stateMachine) => stateMachine.StateCompleted(this);

    private void Done(IStackStateMachine stateMachine)
    {
        EndWait();
        stateMachine.StateCompleted(this);
    }

    private void EndWait()
    {
        sub?.Dispose();
        sub = null;
    }
}
