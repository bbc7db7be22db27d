namespace Korvel.Offline.Interpreters;

/// <summary>How many recruits ranked up while the player was away, by the rank they now hold.</summary>
public readonly record struct OfflineTrainingData(IReadOnlyDictionary<int, int> RankedUpRecruitsCountByRank)
{
    public static readonly OfflineTrainingData Empty = new(new Dictionary<int, int>());
}
