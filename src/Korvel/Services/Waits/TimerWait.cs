using Korvel.Core.StateMachines;
using Korvel.Services.Timers;

namespace Korvel.Services.Waits;

/// <summary>
/// A wait on the server clock through the game's scheduler, so it holds while the game's time is paused. An
/// interruption cancels the timer, which the scheduler then drops without a call.
/// </summary>
public abstract class TimerWait : InterruptibleState
{
    private SimpleTimer? timer;

    protected abstract SimpleTimer StartTimer(Action<ITimer> onTimer);

    protected override void PerformState(IStackStateMachine stateMachine) =>
        timer = StartTimer(_ => stateMachine.StateCompleted(this));

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        timer?.Cancel();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        timer?.Cancel();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        timer?.Cancel();
        stateMachine.StateCompleted(this);
    }
}
