/*
 * Turns the economy's chest data into the chests the store displays. ToChest and ToFreeCardChest
 * fill the same display type and differ mainly in price and contents: the first gives a gold price
 * and a card range per rarity, the second a free-card price and a chance per rarity. The chances
 * are the weights cast to int and not scaled, so weights of 70 and 30 read as 70 and 30 percent,
 * and only weights that total 100 read as true percentages.
 */
using Korvel.Economy.Cards;
using Korvel.Economy.Prices;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Displayables;

namespace Korvel.Screens.Store;

/// <summary>The chests of the game as the store shows them.</summary>
public static class ChestExtensions
{
    /// <summary>
    /// Adds 10 to the economy type's number to reach the screen type, so a value of 1 would become
    /// 11. The two enums must keep that distance for the three types listed; renumbering either one
    /// changes the look without a compile error. A type not listed throws, so a new kind of chest
    /// needs its own case here before ToChest can convert it.
    /// </summary>
    public static ChestType ToScreenChestType(this Korvel.Economy.Cards.ChestType type) =>
        type switch
        {
            Korvel.Economy.Cards.ChestType.Uncommon
            or Korvel.Economy.Cards.ChestType.Rare
            or Korvel.Economy.Cards.ChestType.Epic => (ChestType)((int)type + 10),
            _ => throw new NotImplementedException($"The store has no look for chests of type {type}."),
        };

    /// <summary>
    /// The data only selects this overload; its contents do not affect the look.
    /// </summary>
    public static ChestType ToScreenChestType(this FreeStoreCardData data) => ChestType.DailyFree;

    /// <summary>A chest for gold, with the cards of each rarity it gives.</summary>
    public static Chest ToChest(this Korvel.Economy.Cards.Chest chest) =>
        new(
            new StringID(chest.ID),
            new Title(chest.Title),
            new Price(new GoldPriceInfo(chest.Price)),
            new Picture(chest.Picture!, true),
            new ChestQuality(chest.ChestType.ToScreenChestType()),
            new CardsInPack(
                new CardsInPackInfo(
                    chest.FoldersSettings.TotalAmount,
                    [
                        .. chest.FoldersSettings.FolderRollSettings.Select(static roll => new CardsOfRarityAmountFork(
                            roll.Rarity.ToGeneralRarity(),
                            roll.Minimal,
                            roll.Maximum
                        )),
                    ]
                )
            )
        );

    /// <summary>The daily free card, with its rarity weights shown as percentages as they stand.</summary>
    public static Chest ToFreeCardChest(this FreeStoreCardData data) =>
        new(
            new StringID(data.ID),
            new Title(data.Title),
            new Price(new FreeCardPriceInfo(Game.FreeStoreCard.CardState)),
            new Picture(data.Picture!, true),
            new ChestQuality(data.ToScreenChestType()),
            new CardInFolder(
                new CardInFolderInfo([
                    .. data.PossibleRarityWeights.Select(static weight => new RarityChance(
                        weight.Key.ToGeneralRarity(),
                        (int)weight.Value
                    )),
                ])
            )
        );
}
