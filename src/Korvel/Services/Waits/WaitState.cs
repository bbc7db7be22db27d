using Korvel.Core.StateMachines;

namespace Korvel.Services.Waits;

/// <summary>
/// Waits a number of seconds of game time. An interruption ends it at once and calls the delay off, so that the same
/// state may be entered again, by a later step that reuses it, without an old delay ending the new wait; a delay that
/// ends after an interruption all the same does nothing.
/// </summary>
public sealed class WaitState(float time) : InterruptibleState, IWaited
{
    private readonly float time = time;
    private bool interrupted;
    private WaitTicket pending;

    // A callback, not a task: people wait between their steps all the time, and a task each would be garbage.
    protected override void PerformState(IStackStateMachine stateMachine)
    {
        interrupted = false;
        pending = Wait.Seconds(time, this, stateMachine);
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        interrupted = true;
        Wait.Cancel(pending);
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        interrupted = true;
        Wait.Cancel(pending);
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        interrupted = true;
        stateMachine.StateCompleted(this);
    }

    void IWaited.Waited(object? state)
    {
        if (!interrupted && state is IStackStateMachine stateMachine)
            stateMachine.StateCompleted(this);
    }
}
