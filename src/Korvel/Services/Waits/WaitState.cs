using Korvel.Core.StateMachines;

namespace Korvel.Services.Waits;

/// <summary>Waits a number of seconds of game time. An interruption ends it at once; the delay then runs out unheard.</summary>
public sealed class WaitState(float time) : InterruptibleState
{
    private readonly float time = time;
    private bool interrupted;

    protected override void PerformState(IStackStateMachine stateMachine) => Delay(stateMachine).Forget();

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

    private async Task Delay(IStackStateMachine stateMachine)
    {
        await Wait.Seconds(time);
        if (!interrupted)
            stateMachine.StateCompleted(this);
    }
}
