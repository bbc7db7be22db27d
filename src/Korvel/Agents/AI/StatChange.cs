using Korvel.Agents.Stats;

namespace Korvel.Agents.AI;

/// <summary>One stat of an agent before and after a change, as screens, combat and quests hear of it.</summary>
public readonly record struct StatChange(Stat Stat, float Before, float After);
