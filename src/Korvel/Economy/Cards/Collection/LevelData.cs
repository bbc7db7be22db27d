using System.Text;

namespace Korvel.Economy.Cards;

/// <summary>
/// A card's level and the shards it holds toward the next one. Level 0 is a card not owned yet; the maximum is the
/// number of caps.
/// </summary>
public class LevelData(IReadOnlyList<int> levelCaps, IReadOnlyList<int> levelUpCost) : IReadonlyLevelData
{
    private readonly List<int> _levelUpCost = [.. levelUpCost];
    private readonly List<int> _levelCaps = [.. levelCaps];
    private readonly ReactiveProperty<int> _level = new(0);
    private readonly ReactiveProperty<int> _shards = new(0);
    private readonly Subject<Unit> _onBeforeLevelChanged = new();

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendFormat("TotalPoints: {0} \n", GetShardsMax());
        text.AppendFormat("Level: {0} \n", _level.Value);
        text.AppendFormat("Points: {0}/{1} \n", _shards.Value, GetShardCap());
        text.Append("Level caps: \n");
        for (var i = 0; i < _levelCaps.Count; i++)
            text.AppendFormat("    {0}: {1} \n", i, _levelCaps[i]);
        return text.ToString();
    }

    public virtual bool IsMaxLevel => _level.Value == MaxLevel;

    public virtual int MaxLevel => _levelCaps.Count;

    /// <summary>The price list's last entry past its end, so that a maximum-level card reads a price and not a fault.</summary>
    public virtual int LevelUpCost =>
        _levelUpCost.Count == 0 ? 0 : _levelUpCost[Math.Clamp(_level.Value, 0, _levelUpCost.Count - 1)];

    public virtual bool IsEnoughShardsToLevelUp => _level.Value < MaxLevel && _shards.Value >= GetShardCap();

    public virtual ReadOnlyReactiveProperty<int> Level => _level;

    public virtual ReadOnlyReactiveProperty<int> TotalShards => _shards;

    public virtual Observable<Unit> OnBeforeLevelChanged => _onBeforeLevelChanged;

    public virtual int GetShards() => _shards.Value;

    public virtual int GetShardCap() =>
        _levelCaps.Count == 0 ? 0 : _levelCaps[Math.Clamp(_level.Value, 0, _levelCaps.Count - 1)];

    public virtual int GetShardsMax() => GetShardsSumToLevel(_levelCaps.Count);

    public virtual void ClearShards() => _shards.Value = 0;

    /// <summary>Puts back a saved state without announcing a level change.</summary>
    public void SetDataOnLoad(int level, int shards)
    {
        _level.Value = Math.Clamp(level, 0, MaxLevel);
        _shards.Value = Math.Max(0, shards);
    }

    public void AddLevels(int levels)
    {
        _onBeforeLevelChanged.OnNext(Unit.Default);
        _level.Value = Math.Min(_level.Value + levels, MaxLevel);
    }

    public void AddShards(int points) => _shards.Value += points;

    /// <summary>Surplus shards carry over to the next level.</summary>
    public void LevelUp()
    {
        if (!IsEnoughShardsToLevelUp)
            return;
        _onBeforeLevelChanged.OnNext(Unit.Default);
        _shards.Value -= GetShardCap();
        _level.Value += 1;
    }

    public int GetShardsSumToLevel(int level)
    {
        var sum = 0;
        for (var i = 0; i < level && i < _levelCaps.Count; i++)
            sum += _levelCaps[i];
        return sum;
    }
}
