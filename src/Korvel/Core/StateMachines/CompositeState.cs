namespace Korvel.Core.StateMachines;

/// <summary>Several states that a sequence holds as one step; the first runs first.</summary>
public sealed class CompositeState(params IStackState[] states) : InstantState
{
    private readonly IStackState[] _states = states;

    public override void Enter(IStackStateMachine stateMachine) => stateMachine.ReplaceState(_states);
}
