using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Core.StateMachines;

namespace Korvel.Bases.Facilities;

/// <summary>A wrecked thing people walk up to and stare at; nobody holds its place, nobody lingers.</summary>
public sealed class DestroyedFacilityBehaviour : DecorFacilityBehavior
{
    protected override IStackState Interact(IAgent agent, float time)
    {
        agent.LastInteraction = this;
        return InteractionBuilder.FromInfo(interactionInfo).NoOccupation().NoWait().Build(agent);
    }
}
