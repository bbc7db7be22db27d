using Korvel.Agents.Model;

namespace Korvel.Bases.Facilities;

/// <summary>
/// The bars a facility's interactions put up, kept apart for each agent: agents at different points of one facility
/// start, finish and give up on their own, and each may only take down its own bar.
/// </summary>
public sealed class InteractionEffects
{
    private readonly Dictionary<IAgent, List<IDisposable?>> byAgent = [];

    /// <summary>The list to record the agent's bars in.</summary>
    public List<IDisposable?> Of(IAgent agent)
    {
        if (!byAgent.TryGetValue(agent, out var list))
            byAgent[agent] = list = [];
        return list;
    }

    /// <summary>A finished interaction's bar runs out by itself, so it is forgotten, not stopped.</summary>
    public void Forget(IAgent agent) => byAgent.Remove(agent);

    public void Stop(IAgent agent)
    {
        if (!byAgent.Remove(agent, out var list))
            return;
        FacilityBehaviour.StopAllEffects(list);
    }
}
