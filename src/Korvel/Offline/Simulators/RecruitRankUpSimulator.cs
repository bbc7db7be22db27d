using Korvel.Offline.Logs;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Ranks;

namespace Korvel.Offline.Simulators;

/// <summary>After the drills: recruits whose stats reached their rank's threshold rise one rank, and are logged.</summary>
public sealed class RecruitRankUpSimulator(RankSettings rankSettings, IOfflineLogger offlineLogger)
    : IRecruitsPhaseSimulator
{
    private readonly RankSettings _rankSettings = rankSettings;
    private readonly IOfflineLogger _offlineLogger = offlineLogger;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        var rankedUp = new List<RecruitStatusData>();
        foreach (var recruit in recruitsData)
        {
            if (recruit.Rank >= recruit.MaxRank)
                continue;
            var threshold = ThresholdOf(recruit.Rank);
            if (recruit.MaxHP + recruit.Perception + recruit.Speed + recruit.Power < threshold)
                continue;
            recruit.Rank++;
            rankedUp.Add(recruit);
        }
        if (rankedUp.Count > 0)
            _offlineLogger.AddLog(new RecruitsTrainingLog(rankedUp));
    }

    /// <summary>Boosted time ranks recruits up just the same.</summary>
    public void Skip(List<RecruitStatusData> recruitsData) => Simulate(recruitsData);

    /// <summary>A rank below the top without an entry is a broken ladder and stops the run.</summary>
    private int ThresholdOf(int rank)
    {
        foreach (var data in _rankSettings.ranksData)
        {
            if (data.rank == rank)
                return data.thresholdToRankUp;
        }
        throw new InvalidOperationException($"No rank data for rank {rank}.");
    }
}
