/*
 * Gathers the card content into three settings builders: the full collection, the chests on sale
 * and the free card. The cards come from DirectiveCards and CharacterCards, the numbers from
 * CardsBalance and the event's chest from ZombieEventContent. Each method builds its settings anew
 * when called, but the event chest is one shared object.
 */
using Korvel.Content.Balance;
using Korvel.Content.Icons;
using Korvel.Economy.Cards;
using static Korvel.Content.Services.TextKit;

namespace Korvel.Content.Economy.Cards;

/// <summary>The game instance's card collection, chests and daily free card.</summary>
public static class CardsContent
{
    /// <summary>
    /// The spreads run both card lists here, directives first, so every call makes a new set of
    /// configs: eighteen directives and six characters. A card missing from both All methods is
    /// missing from the collection.
    /// </summary>
    public static CardsSettingsBuilder Collection() =>
        new()
        {
            component = new CardsSettings
            {
                _configs = [.. DirectiveCards.All(), .. CharacterCards.All()],
                _currencyExchangeData = CardsBalance.Exchange(),
            },
        };

    /// <summary>
    /// Chest builds the first three. The last is the very object that the event's settings also
    /// hold, so a change to it shows in both places.
    /// </summary>
    public static ChestMechanicSettingsBuilder Chests() =>
        new()
        {
            component = new ChestMechanicSettings
            {
                _chestConfigs =
                [
                    Chest(
                        "chest_uncommon",
                        ChestType.Uncommon,
                        "Supply Crate",
                        CardsBalance.UncommonChestPrice,
                        Icon.UncommonChest,
                        Icon.UncommonChestOpen,
                        CardsBalance.UncommonChest()
                    ),
                    Chest(
                        "chest_rare",
                        ChestType.Rare,
                        "Officer's Footlocker",
                        CardsBalance.RareChestPrice,
                        Icon.RareChest,
                        Icon.RareChestOpen,
                        CardsBalance.RareChest()
                    ),
                    Chest(
                        "chest_epic",
                        ChestType.Epic,
                        "Command Strongbox",
                        CardsBalance.EpicChestPrice,
                        Icon.EpicChest,
                        Icon.EpicChestOpen,
                        CardsBalance.EpicChest()
                    ),
                    Korvel.Content.Economy.Events.ZombieEventContent.EventChest,
                ],
            },
        };

    /// <summary>
    /// The config names no card, only weights for the rarities it may have, which is why it carries
    /// a general title and picture of its own.
    /// </summary>
    public static FreeStoreCardSettingsBuilder FreeCard() =>
        new()
        {
            component = new FreeStoreCardSettings
            {
                _freeStoreCardConfig = new FreeStoreCardConfig
                {
                    Name = "free_store_card",
                    _title = Own("{cards.free.title}", "Daily Card"),
                    _picture = Icon.Card,
                    _possibleRarity = CardsBalance.FreeCardWeights,
                },
                _freeCardResetTime = CardsBalance.FreeCardResetTime,
            },
        };

    /// <summary>
    /// The title's key comes from the type, not from the name: ChestType.Rare gives
    /// "{cards.chest.rare}". Two chests of one type would therefore share a key, so each call needs
    /// a type of its own.
    /// </summary>
    private static ChestConfig Chest(
        string name,
        ChestType type,
        string title,
        int price,
        Sprite picture,
        Sprite opened,
        FoldersSettings folders
    ) =>
        new()
        {
            Name = name,
            _title = Own("{cards.chest." + type.ToString().ToLowerInvariant() + "}", title),
            _price = price,
            _chestType = type,
            _picture = picture,
            _openedPicture = opened,
            _foldersSettings = folders,
        };
}
