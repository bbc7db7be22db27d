using Korvel.Agents.Model;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Navigation;

/// <summary>Frees the agent's body from its navigation agent, so that it can be seated exactly.</summary>
public sealed class StopNavMeshUpdating(IAgent agent) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (agent.NavigationAgent is { } navigation)
            NavMeshSystem.StopNavMeshUpdating(navigation);
        stateMachine.StateCompleted(this);
    }
}
