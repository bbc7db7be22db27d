namespace Korvel.Core.StateMachines;

/// <summary>One step of a sequence: it does its work, now or later, and then reports back to the machine once.</summary>
public interface IStackState
{
    void Enter(IStackStateMachine stateMachine);
}
