namespace Korvel.Economy.Cards;

/// <summary>How rare a card is; saves, rewards and chest tables hold the values.</summary>
public enum CardRarity
{
    Common = 10,
    Uncommon = 20,
    Rare = 30,
    Epic = 40,
    Legendary = 50,
}
