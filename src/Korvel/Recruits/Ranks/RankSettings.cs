using Korvel.Bases.Centers;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Recruits.Ranks;

/// <summary>A base's rank ladder: the points each rank needs and the highest rank its recruits reach.</summary>
[TypeAlias(TypeAlias.RankSettings)]
[ReadOnlyComponent]
public sealed class RankSettings : Component
{
    public RankData[] ranksData = [];
    public int maxRankForCenter = 1;

    /// <summary>Recruits below this rank cannot join a mission party.</summary>
    public int StartingRankForMissions;

    private Dictionary<int, int> _rankThresholds = [];

    public IReadOnlyDictionary<int, int> RankThresholds => _rankThresholds;

    public override TypeAlias TypeAlias => TypeAlias.RankSettings;

    /// <summary>Builds the thresholds and logs the first gap or misordering below the base's top rank.</summary>
    public void Initialize(CenterType centerType)
    {
        _rankThresholds = new Dictionary<int, int>(ranksData.Length);
        foreach (var data in ranksData)
            _rankThresholds[data.rank] = data.thresholdToRankUp;
        for (var rank = 0; rank < maxRankForCenter; rank++)
        {
            if (!_rankThresholds.TryGetValue(rank, out var threshold))
            {
                Log.Error($"No rank data for rank {rank}. Check config for center {centerType}");
                return;
            }
            if (rank > 0 && _rankThresholds.TryGetValue(rank - 1, out var previous) && threshold <= previous)
            {
                Log.Error(
                    $"Rank threshold for rank {rank} should be greater than threshold for rank {rank - 1}. Check config for center {centerType}"
                );
                return;
            }
        }
    }

    /// <summary>The points needed to leave the rank; a rank without data can never be left.</summary>
    public int Threshold(int rank) => _rankThresholds.TryGetValue(rank, out var threshold) ? threshold : int.MaxValue;
}

public sealed class RankSettingsBuilder : ComponentBuilder<RankSettings>;
