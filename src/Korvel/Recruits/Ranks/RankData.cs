namespace Korvel.Recruits.Ranks;

/// <summary>How many training points a recruit needs to leave a rank.</summary>
public readonly record struct RankData(int rank, int thresholdToRankUp);
