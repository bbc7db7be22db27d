using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Logs;

/// <summary>The recruits who gained a rank in one training phase, as the run's own records.</summary>
public sealed class RecruitsTrainingLog(List<RecruitStatusData> rankedUpRecruits) : IOfflineLog
{
    public IReadOnlyList<RecruitStatusData> RankedUpRecruits { get; } = rankedUpRecruits;

    public string ToText() => string.Format("Ranked up {0} recruits.", RankedUpRecruits.Count);
}
