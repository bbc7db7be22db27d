using Korvel.Agents.NewStats;

namespace Korvel.Agents.Stats;

public interface IReadOnlyAgentStats
{
    IReadOnlyStatWithCurrentValue Health { get; }
    IReadOnlyStat Speed { get; }
    IReadOnlyStat Perception { get; }
    IReadOnlyStat Armor { get; }
    IReadOnlyStat Work { get; }
    IReadOnlyStat Range { get; }
    IReadOnlyStat Area { get; }
    IReadOnlyStat AttackTime { get; }
    IReadOnlyStat Power { get; }
}
