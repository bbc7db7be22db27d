/*
 * Fills a place in a sequence without doing work: entering it pops it, and the machine enters the
 * next state or finishes.
 */
namespace Korvel.Core.StateMachines;

/// <summary>Completes at once.</summary>
public sealed class EmptyState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.StateCompleted(this);
}
