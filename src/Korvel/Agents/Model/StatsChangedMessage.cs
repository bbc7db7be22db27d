using Korvel.Agents.AI;

namespace Korvel.Agents.Model;

/// <summary>Stats of an agent changed; combat, the infirmary and the stats quests listen on the game broker.</summary>
public sealed record StatsChangedMessage(IAgent Agent, StatChange[] Changes);
