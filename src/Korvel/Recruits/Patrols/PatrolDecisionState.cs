using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Patrols;

/// <summary>Chooses the route when the patrol starts, so that routes built in the meantime are walked too.</summary>
public sealed class PatrolDecisionState(IAgent agent) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var mechanic = Game.CurrentCenter?.PatrolMechanic
            ?? throw new InvalidOperationException("This base has no patrols for its agents to walk.");
        stateMachine.ReplaceState(mechanic.PatrolStates(agent));
    }
}
