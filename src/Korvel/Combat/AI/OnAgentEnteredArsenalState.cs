using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Combat.AI;

/// <summary>A defender at the arsenal's door: the arsenal decides what he does next, a locker or the line.</summary>
public sealed class OnAgentEnteredArsenalState(ArsenalController arsenal, IAgent agent) : InstantState
{
    private readonly ArsenalController _arsenal = arsenal;
    private readonly IAgent _agent = agent;

    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(_arsenal.OnAgentEntered(_agent));
}
