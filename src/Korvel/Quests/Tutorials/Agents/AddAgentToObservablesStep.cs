using Korvel.Agents.Model;

namespace Korvel.Quests.Tutorials;

/// <summary>Lets the player tap the agent to watch him.</summary>
public sealed class AddAgentToObservablesStep : AgentStep
{
    protected override void Act(BaseAgentController agent) => agent.AgentObserveController?.AddAsObservable();
}
