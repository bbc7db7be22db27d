using Korvel.Agents.NewStats;
using Korvel.Agents.Statuses;

namespace Korvel.Agents.Stats;

/// <summary>
/// Caps a recruit's trained part at the cap of its rank; bonuses are never capped. The rank is read from the saved
/// status, which already holds it while the stats load, before the rank controller takes it up.
/// </summary>
public sealed class RecruitRankDependantStatClampPolicy(RecruitStatus rankStatus, CapsPerRanks capsPerRanks)
    : IStatClampPolicy
{
    public NewStats.StatValue Clamp(NewStats.StatValue value) =>
        value with
        {
            Base = Math.Clamp(value.Base, 0, capsPerRanks.GetCap(rankStatus.rank)),
        };
}
