using Korvel.Agents.Model;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Navigation;

/// <summary>
/// Marks where a seated agent is handed back to its navigation agent; the next move drives the body again by itself,
/// so there is nothing to do here.
/// </summary>
public sealed class ResumeNavMeshUpdating(IAgent agent) : InstantState
{
    public IAgent Agent => agent;

    public override void Enter(IStackStateMachine stateMachine) => stateMachine.StateCompleted(this);
}
