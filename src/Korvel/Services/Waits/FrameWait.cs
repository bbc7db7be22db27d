/*
 * Completes a state when the stream supplied by the subclass emits. PerformState keeps the
 * subscription, and the interruption paths dispose it before they report to the state machine, so
 * a later frame cannot report the same wait again.
 */
using Korvel.Core.StateMachines;

namespace Korvel.Services.Waits;

/// <summary>A wait counted in frames of the update phase. An interruption ends the subscription.</summary>
public abstract class FrameWait : InterruptibleState
{
    private IDisposable? sub;

    protected abstract Observable<Unit> Frames();

    /// <summary>
    /// State and machine travel as a tuple, so the static lambda captures nothing.
    /// </summary>
    protected override void PerformState(IStackStateMachine stateMachine) =>
        sub = Frames()
            .Subscribe((State: this, Machine: stateMachine), static (_, wait) =>
                wait.Machine.StateCompleted(wait.State)
            );

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        sub?.Dispose();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        sub?.Dispose();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        sub?.Dispose();
        stateMachine.StateCompleted(this);
    }
}
