using Korvel.Agents.Model;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Opens the watch screen on the agent, switching watching on first when it is off.</summary>
public sealed class ShowObservingScreenForAgent : AgentStep
{
    protected override void Act(BaseAgentController agent) =>
        Game.CurrentCenter?.ObservingModeController.OnObservingRequestedFor(agent);
}
