namespace Korvel.Economy.Cards;

/// <summary>A gold price for each rarity, so that one level table serves cards of every rarity.</summary>
public record struct CostByRarity(int Common, int Uncommon, int Rare, int Epic, int Legendary)
{
    public readonly int Cost(CardRarity rarity) =>
        rarity switch
        {
            CardRarity.Common => Common,
            CardRarity.Uncommon => Uncommon,
            CardRarity.Rare => Rare,
            CardRarity.Epic => Epic,
            CardRarity.Legendary => Legendary,
            _ => throw new ArgumentOutOfRangeException(nameof(rarity)),
        };
}
