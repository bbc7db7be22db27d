namespace Korvel.Core.StateMachines;

/// <summary>
/// A step that the machine cannot interrupt. It may still report later, when asynchronous work it started ends.
/// </summary>
public abstract class InstantState : IStackState
{
    public abstract void Enter(IStackStateMachine stateMachine);
}
