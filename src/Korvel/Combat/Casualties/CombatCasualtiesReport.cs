/*
 * Flattens three groups of agents into one casualty list while it is constructed. Each agent's
 * type and passport are read at that moment, so a group that changes afterwards does not change
 * the list. Add appends an entry per agent and relies on Snapshot for a passport with a usable
 * name.
 */
using Korvel.Agents.Model;
using Korvel.Core.Bindings;
using Korvel.Recruits.Identity;

namespace Korvel.Combat.Casualties;

/// <summary>What a fight cost: the enemies that fell, then the killed, the injured and the knocked-out defenders.</summary>
public sealed class CombatCasualtiesReport
{
    private readonly int _enemiesKilled;
    private readonly List<CasualtyInfo> _casualties = [];

    public CombatCasualtiesReport(
        int enemiesKilled,
        IEnumerable<BaseAgentController> killed,
        IEnumerable<BaseAgentController> injured,
        IEnumerable<BaseAgentController> knockedOut
    )
    {
        _enemiesKilled = enemiesKilled;
        // The order of these calls is the order of the list, and it differs from the numeric order
        // of CasualtyType.
        Add(killed, CasualtyType.Killed);
        Add(injured, CasualtyType.Injured);
        Add(knockedOut, CasualtyType.KnockedOut);
    }

    public static CombatCasualtiesReport Empty { get; } = new(0, [], [], []);

    public int EnemiesKilled => _enemiesKilled;

    public IReadOnlyList<CasualtyInfo> Casualties => _casualties;

    private void Add(IEnumerable<BaseAgentController> agents, CasualtyType type)
    {
        foreach (var agent in agents)
            _casualties.Add(new CasualtyInfo(agent.AgentType, Snapshot(agent), type));
    }

    /// <summary>Staff hired without a name are listed by their trade.</summary>
    private static PassportSnapshot Snapshot(BaseAgentController agent)
    {
        // A missing entity and a missing passport controller both end in the fallback, named after
        // the agent type.
        var snapshot =
            agent.Entity is { } entity
            && EntityBindingsUtility.GetExistingController<PassportController>(entity) is { } p
                ? p.GetSnapshot()
                : new PassportSnapshot(agent.AgentType.ToString(), default, null);
        // A passport may exist with a null or blank name; only the name is replaced, in a copy.
        return string.IsNullOrWhiteSpace(snapshot.Name)
            ? snapshot with
            {
                Name = agent.AgentType.ToString(),
            }
            : snapshot;
    }
}
