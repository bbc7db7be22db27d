namespace Korvel.Core.StateMachines;

/// <summary>Decides on entry, not when the sequence is made, which state runs in its place.</summary>
public sealed class FuncState(Func<IStackState> getter) : InstantState
{
    private readonly Func<IStackState> getter = getter;

    public override void Enter(IStackStateMachine stateMachine) => stateMachine.ReplaceState(getter());
}
