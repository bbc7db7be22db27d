using Korvel.Agents.Interactions;

namespace Korvel.Bases.Facilities;

/// <summary>Marks, for whoever lays out a tier's object, the interaction points that belong to it.</summary>
public sealed class TierBind : SceneComponent
{
    public List<InteractionInfo> _interactionInfos = [];

    public IReadOnlyList<InteractionInfo> InteractionInfos => _interactionInfos;
}
