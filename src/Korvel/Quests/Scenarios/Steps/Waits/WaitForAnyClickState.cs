/*
 * Watches the pointer on each update and completes on the first press. The overrides that end the
 * wait early drop the subscription first, then report success or, for a cancel, failure.
 */
using Korvel.Core.StateMachines;

namespace Korvel.Quests.Scenarios;

/// <summary>Completes on the first frame on which the pointer goes down.</summary>
public sealed class WaitForAnyClickState : InterruptibleState
{
    private IDisposable? sub;

    protected override void PerformState(IStackStateMachine stateMachine) =>
        sub = FrameStreams
            .EveryUpdate()
            .Where(static _ => PointerInput.WentDown)
            .Take(1)
            .Subscribe((State: this, Machine: stateMachine), static (_, wait) =>
                wait.Machine.StateCompleted(wait.State)
            );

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

    /// <summary>
    /// Does nothing when no wait has begun, so the overrides need not know whether PerformState
    /// ran; clearing the field makes a second call a no-op.
    /// </summary>
    private void EndWait()
    {
        sub?.Dispose();
        sub = null;
    }
}
