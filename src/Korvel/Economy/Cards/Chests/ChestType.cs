namespace Korvel.Economy.Cards;

/// <summary>The kinds of chest; saves, offers and rewards hold the values.</summary>
public enum ChestType
{
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    ZombieEventChest = 20,
    ZombieEventChestWithNoBoost = 21,
}
