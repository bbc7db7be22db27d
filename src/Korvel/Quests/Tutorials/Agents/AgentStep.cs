using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>A step that does something to the agent its getter names and completes; with no such agent it only completes.</summary>
public abstract class AgentStep : ScenarioStep
{
    public AgentGetter? _agentCash;

    public sealed override void Enter(IStackStateMachine stateMachine)
    {
        if (_agentCash?.Agent is { } agent)
            Act(agent);
        stateMachine.StateCompleted(this);
    }

    protected abstract void Act(BaseAgentController agent);
}
