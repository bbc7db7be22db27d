namespace Korvel.Economy.Cards;

/// <summary>What other parts see of a card's progress. Shards are those held toward the next level.</summary>
public interface IReadonlyLevelData
{
    bool IsMaxLevel { get; }

    int MaxLevel { get; }

    /// <summary>The gold of the step from the current level to the next.</summary>
    int LevelUpCost { get; }

    bool IsEnoughShardsToLevelUp { get; }

    ReadOnlyReactiveProperty<int> Level { get; }

    ReadOnlyReactiveProperty<int> TotalShards { get; }

    /// <summary>Fires before the level changes, so a listener can undo what it did for the old level.</summary>
    Observable<Unit> OnBeforeLevelChanged { get; }

    int GetShards();

    int GetShardCap();

    int GetShardsMax();

    void ClearShards();
}
