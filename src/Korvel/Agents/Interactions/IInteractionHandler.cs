using Korvel.Agents.Model;

namespace Korvel.Agents.Interactions;

/// <summary>Told when an agent starts, finishes or abandons an interaction at a point.</summary>
public interface IInteractionHandler
{
    void OnStarted(IAgent agent, InteractionInfo info);

    void OnCompleted(IAgent agent, InteractionInfo info);

    void OnInterrupted(IAgent agent, InteractionInfo info);
}
