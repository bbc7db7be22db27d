using Korvel.Agents.Interactions;
using Korvel.Agents.Model;

namespace Korvel.Bases.Facilities;

/// <summary>One reaction of a tier's object to the interactions at one of its facility's points, or at all of them.</summary>
public abstract class InteractionHandler : SceneComponent, IInteractionHandler
{
    public int _infoIndex = -1;

    /// <summary>The index of the point this reacts to; -1 for every point.</summary>
    public int InfoIndex => _infoIndex;

    public bool ReactsTo(InteractionInfo info) => _infoIndex == -1 || _infoIndex == info.Index;

    public abstract void OnStarted(IAgent agent, InteractionInfo info);

    public abstract void OnCompleted(IAgent agent, InteractionInfo info);

    public abstract void OnInterrupted(IAgent agent, InteractionInfo info);
}
