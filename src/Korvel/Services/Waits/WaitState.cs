using Korvel.Core.StateMachines;

namespace Korvel.Services.Waits;

/// <summary>Waits a number of seconds of game time. An interruption ends it at once; the delay then runs out unheard.</summary>
public sealed class WaitState(float time) : InterruptibleState, IWaited
{
    private readonly float time = time;
    private bool interrupted;

    // A callback, not a task: people wait between their steps all the time, and a task each would be garbage.
    protected override void PerformState(IStackStateMachine stateMachine) => Wait.Seconds(time, this, stateMachine);

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        interrupted = true;
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        interrupted = true;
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
