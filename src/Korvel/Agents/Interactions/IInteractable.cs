using Korvel.Agents.Model;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Interactions;

/// <summary>Something in a base that an agent can use: a facility, a bed, a table.</summary>
public interface IInteractable
{
    bool IsInteractionAvailable(IAgent agent, int index);

    /// <summary>
    /// The step the agent runs there. A time of 0 or less means the place's own time for the agent, an index below
    /// 0 a random free slot.
    /// </summary>
    IStackState Interact(IAgent agent, float time, int index);

    void ForceFree(int index);
}
