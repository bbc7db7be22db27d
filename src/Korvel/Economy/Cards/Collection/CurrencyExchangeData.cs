/*
 * Prices by rarity the shards that CardsController turns into gold.
 */
namespace Korvel.Economy.Cards;

/// <summary>The gold that one shard of a maximum-level card turns into, by rarity.</summary>
public sealed class CurrencyExchangeData
{
    public int commonPrice = 1;
    public int uncommonPrice = 1;
    public int rarePrice = 1;
    public int epicPrice = 1;
    public int legendaryPrice = 1;

    /// <summary>
    /// A rarity outside the five named counts as 1 instead of throwing, unlike CostByRarity.Cost.
    /// </summary>
    public int GetPriceCoefficient(CardRarity rarity) =>
        rarity switch
        {
            CardRarity.Common => commonPrice,
            CardRarity.Uncommon => uncommonPrice,
            CardRarity.Rare => rarePrice,
            CardRarity.Epic => epicPrice,
            CardRarity.Legendary => legendaryPrice,
            _ => 1,
        };

    /// <summary>
    /// With rarePrice 5, 12 rare shards give 60. CardsController's payout multiplies the
    /// coefficient itself, so both formulas must agree.
    /// </summary>
    public int GetHardCurrencyByShardsCount(CardRarity rarity, int count) => count * GetPriceCoefficient(rarity);
}
