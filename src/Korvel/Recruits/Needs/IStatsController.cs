using Korvel.Agents.Stats;

namespace Korvel.Recruits.Needs;

/// <summary>A part of an agent that keeps some stats of its own.</summary>
public interface IStatsController
{
    float GetStatValue(Stat stat);

    IReadOnlyList<Stat> Stats();
}
