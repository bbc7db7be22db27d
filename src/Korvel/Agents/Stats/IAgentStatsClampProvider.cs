using Korvel.Agents.NewStats;

namespace Korvel.Agents.Stats;

/// <summary>The clamp of each of the nine agent stats.</summary>
public interface IAgentStatsClampProvider
{
    IStatClampPolicy Health { get; }
    IStatClampPolicy Speed { get; }
    IStatClampPolicy Perception { get; }
    IStatClampPolicy Armor { get; }
    IStatClampPolicy Work { get; }
    IStatClampPolicy Range { get; }
    IStatClampPolicy Area { get; }
    IStatClampPolicy AttackTime { get; }
    IStatClampPolicy Power { get; }
}
