using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;

namespace Korvel.Ui.AgentPanels;

/// <summary>
/// On a facility where a person lies or sits low: his panel moves to the facility's own point while he uses it, so it
/// stays over him, and back to his spine when he is done.
/// </summary>
public sealed class AgentStatusInteractionHandler : InteractionHandler
{
    public SceneTransform? statusPosition;

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        if (statusPosition is not null && agent is BaseAgentController { StatusEffectTransform: { } anchor })
            anchor.SetupNewCurrentParentRoot(statusPosition);
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info) => Reset(agent);

    public override void OnInterrupted(IAgent agent, InteractionInfo info) => Reset(agent);

    private void Reset(IAgent agent)
    {
        if (statusPosition is not null && agent is BaseAgentController { StatusEffectTransform: { } anchor })
            anchor.ResetDefaultParentRoot();
    }
}
