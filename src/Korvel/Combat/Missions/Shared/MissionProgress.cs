using Korvel.Agents.Stats;

namespace Korvel.Combat.Missions;

/// <summary>The recruit stat a mission measures, the points it needs and the points it has.</summary>
public readonly record struct MissionProgress(Stat stat, float required, float value);
