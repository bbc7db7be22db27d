using Korvel.Agents.Stats;

namespace Korvel.Offline.Logs;

/// <summary>The recruits who deserted after one phase, with the need each was lowest on.</summary>
public sealed class DesertionLog(int desertedRecruitsCount, Stat[] lowestStats) : IOfflineLog
{
    public int DesertedRecruitsCount { get; } = desertedRecruitsCount;
    public Stat[] LowestStats { get; } = lowestStats;

    public string ToText() =>
        string.Format("{0} recruits deserted, lowestStats: {1}", DesertedRecruitsCount, string.Join(", ", LowestStats));
}
