using Korvel.Core.StateMachines;

namespace Korvel.Services.Waits;

/// <summary>Holds its sequence until it is interrupted: a complete lets the sequence go on, a cancel fails it.</summary>
public sealed class WaitForCancellationState : InterruptibleState
{
    protected override void PerformState(IStackStateMachine stateMachine) { }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) => stateMachine.StateCompleted(this);

    protected override void Cancel(IStackStateMachine stateMachine) => stateMachine.StateFailed(this, null);

    protected override void CompleteOnStart(IStackStateMachine stateMachine) => stateMachine.StateCompleted(this);
}
