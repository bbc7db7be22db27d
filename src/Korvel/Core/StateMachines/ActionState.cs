/*
 * Runs a delegate as one step of a sequence and reports on the same call stack, so the next state
 * is entered before this one returns.
 */
namespace Korvel.Core.StateMachines;

/// <summary>Calls an action and completes.</summary>
public sealed class ActionState(Action action) : InstantState
{
    private readonly Action _action = action;

    public override void Enter(IStackStateMachine stateMachine)
    {
        _action();
        // Not reached if the action throws; the machine then still has this state on top.
        stateMachine.StateCompleted(this);
    }
}
