using Korvel.Agents.NewStats;
using Korvel.Agents.Statuses;

namespace Korvel.Agents.Stats;

/// <summary>Caps every stat of a recruit by its rank.</summary>
public sealed class RecruitStatsClampProvider(RecruitStatus rankStatus, RecruitStatsCapsPerRanks caps)
    : IAgentStatsClampProvider
{
    public IStatClampPolicy Health { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.health);
    public IStatClampPolicy Speed { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.speed);
    public IStatClampPolicy Perception { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.perception);
    public IStatClampPolicy Armor { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.armor);
    public IStatClampPolicy Work { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.work);
    public IStatClampPolicy Range { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.range);
    public IStatClampPolicy Area { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.area);
    public IStatClampPolicy AttackTime { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.attackTime);
    public IStatClampPolicy Power { get; } = new RecruitRankDependantStatClampPolicy(rankStatus, caps.power);
}
