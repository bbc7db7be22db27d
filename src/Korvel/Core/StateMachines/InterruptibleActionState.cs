namespace Korvel.Core.StateMachines;

/// <summary>
/// Calls an action that may itself interrupt the sequence. Interrupted in any mode, it fails the sequence without
/// an error.
/// </summary>
public sealed class InterruptibleActionState(Action action) : InstantState, IInterruptibleState
{
    private readonly Action _action = action;
    private bool _interrupted;

    public override void Enter(IStackStateMachine stateMachine)
    {
        _action();
        if (!_interrupted)
            stateMachine.StateCompleted(this);
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        _interrupted = true;
        stateMachine.StateFailed(this, null);
    }
}
