using Korvel.Combat.Effects;
using Korvel.Economy.Cards;

namespace Korvel.Screens.Cards;

public static class CardExtensions
{
    /// <summary>The collection's rarity, counted in tens from 10, as the card screens count it, from 0.</summary>
    public static Rarity ToGeneralRarity(this CardRarity rarity) =>
        rarity switch
        {
            CardRarity.Common => Rarity.Common,
            CardRarity.Uncommon => Rarity.Uncommon,
            CardRarity.Rare => Rarity.Rare,
            CardRarity.Epic => Rarity.Epic,
            CardRarity.Legendary => Rarity.Legendary,
            _ => throw new ArgumentOutOfRangeException(rarity.ToString(), rarity, "No card has this rarity."),
        };

    /// <summary>The card screens' rarity, from 0, as the collection counts it, in tens from 10.</summary>
    public static CardRarity ToCardRarity(this Rarity rarity) =>
        rarity switch
        {
            Rarity.Common => CardRarity.Common,
            Rarity.Uncommon => CardRarity.Uncommon,
            Rarity.Rare => CardRarity.Rare,
            Rarity.Epic => CardRarity.Epic,
            Rarity.Legendary => CardRarity.Legendary,
            _ => throw new ArgumentOutOfRangeException(rarity.ToString(), rarity, "No card has this rarity."),
        };

    /// <summary>An effect as a card panel shows it: its icon and its value.</summary>
    public static EffectInfo ToStatInfo(FloatEffect effect) => new(effect.GetIcon(), effect.GetValueString());
}
