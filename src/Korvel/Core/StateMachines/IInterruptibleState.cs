namespace Korvel.Core.StateMachines;

/// <summary>A step that a running machine may cancel or tell to complete. Only these take part in an interruption.</summary>
public interface IInterruptibleState : IStackState
{
    void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode);
}
