namespace Korvel.Screens.Cards;

/// <summary>A card's rarity as the card screens count it, from 0; the collection counts in tens from 10.</summary>
public enum Rarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
