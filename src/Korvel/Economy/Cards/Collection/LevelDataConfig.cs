namespace Korvel.Economy.Cards;

/// <summary>
/// A card's level table: entry i of the caps is the shards that take a card from level i to i + 1, entry i of the costs
/// the gold that the same step costs.
/// </summary>
public sealed class LevelDataConfig : AuthoredAsset
{
    public List<int> _levelCaps = [];
    public List<CostByRarity> _levelUpCost = [];

    public IReadOnlyList<int> LevelCaps => _levelCaps;

    public int MaxLevel => _levelCaps.Count - 1;

    public IReadOnlyList<CostByRarity> LevelUpCost => _levelUpCost;
}

/// <summary>A lower level ceiling that cards can share in place of their table's own.</summary>
public sealed class CustomMaxLevel : AuthoredAsset
{
    public int _maxLevel;

    public int MaxLevel => _maxLevel;
}
