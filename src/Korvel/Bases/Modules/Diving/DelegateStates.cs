using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Bases.Queues;
using Korvel.Core.StateMachines;

namespace Korvel.Bases.Modules;

/// <summary>Becomes, when it is reached, the state that is made at that moment.</summary>
public sealed class EnterDelegateState(Func<IStackState> getState) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.ReplaceState(getState());
}

/// <summary>Becomes, when it is reached, a move to the point chosen at that moment.</summary>
public sealed class MoveToDelegateState(MoveState.MoveStateBuilder moveStateBuilder, Func<Vector3> getPosition)
    : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(moveStateBuilder.SetDestination(getPosition()).Build());
}

/// <summary>While the agent must wait, it stands in the line and asks again each time the line lets it out.</summary>
public sealed class EnterQueueDelegateState(
    IAgent agent,
    QueueController queueController,
    Func<IAgent, bool> needToWait
) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (needToWait(agent))
            stateMachine.ReplaceState([queueController.AccommodateAgent(agent), this]);
        else
            stateMachine.StateCompleted(this);
    }
}

/// <summary>Shows or hides the agent's body.</summary>
public sealed class SetVisibleAgentState(IAgent agent, bool visible) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        agent.SceneObject?.SetActive(visible);
        stateMachine.StateCompleted(this);
    }
}
