using Korvel.Agents.Stats;

namespace Korvel.Combat.MissionMaps;

/// <summary>The points of one recruit stat that a mission needs.</summary>
public sealed class MissionGoal
{
    public Stat Stat;
    public int Goal;
}
