using Korvel.Agents.Model;

namespace Korvel.Quests.Tutorials;

/// <summary>Takes the agent out of those the player can tap to watch.</summary>
public sealed class RemoveAgentFromObservablesStep : AgentStep
{
    protected override void Act(BaseAgentController agent) => agent.AgentObserveController?.RemoveAsObservable();
}
