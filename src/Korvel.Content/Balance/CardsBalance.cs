using Korvel.Economy.Cards;
using Korvel.Services.Intraday;

namespace Korvel.Content.Balance;

/// <summary>
/// The cards' pacing. The first base pays some 230 gold in its first six hours through quests and missions, so a
/// slot, a level or a chest each cost a few of those rewards, and the first level of a card is free: a card is owned
/// as soon as it is turned face up. Five levels; the shards a level needs double, and so does its gold.
/// </summary>
public static class CardsBalance
{
    /// <summary>Shards from level i to i + 1.</summary>
    public static readonly int[] LevelCaps = [1, 2, 4, 8, 12];

    /// <summary>Gold from level i to i + 1, for each rarity.</summary>
    public static readonly CostByRarity[] LevelUpCosts =
    [
        new(0, 0, 0, 0, 0),
        new(10, 15, 25, 40, 60),
        new(20, 30, 50, 80, 120),
        new(40, 60, 100, 160, 240),
        new(80, 120, 200, 320, 480),
    ];

    /// <summary>Gold a shard of a card at its last level turns into.</summary>
    public static CurrencyExchangeData Exchange() =>
        new()
        {
            commonPrice = 1,
            uncommonPrice = 2,
            rarePrice = 4,
            epicPrice = 8,
            legendaryPrice = 15,
        };

    public const int SlotsCap = 5;
    public const int DirectiveSlotsOnStart = 1;
    public const int CharacterSlotsOnStart = 1;

    /// <summary>The second directive slot costs what the first base's early quests and missions pay.</summary>
    public static readonly int[] DirectiveSlotPrices = [0, 40, 90, 160, 250];

    public static readonly int[] CharacterSlotPrices = [0, 60, 140, 260, 400];

    public const int UncommonChestPrice = 30;
    public const int RareChestPrice = 70;
    public const int EpicChestPrice = 150;

    public static FoldersSettings UncommonChest() =>
        new(3, [new(CardRarity.Common, 1, 3, 6), new(CardRarity.Uncommon, 1, 2, 3), new(CardRarity.Rare, 0, 1, 1)]);

    public static FoldersSettings RareChest() =>
        new(
            5,
            [
                new(CardRarity.Common, 1, 3, 5),
                new(CardRarity.Uncommon, 1, 3, 3),
                new(CardRarity.Rare, 1, 2, 2),
                new(CardRarity.Epic, 0, 1, 0.5f),
            ]
        );

    public static FoldersSettings EpicChest() =>
        new(
            8,
            [
                new(CardRarity.Common, 2, 4, 4),
                new(CardRarity.Uncommon, 2, 4, 3),
                new(CardRarity.Rare, 1, 3, 2),
                new(CardRarity.Epic, 1, 2, 1),
                new(CardRarity.Legendary, 0, 1, 0.25f),
            ]
        );

    /// <summary>Mostly common: the free card is a daily visit, not a jackpot.</summary>
    public static RarityWeight[] FreeCardWeights =>
        [new(CardRarity.Common, 70), new(CardRarity.Uncommon, 25), new(CardRarity.Rare, 5)];

    /// <summary>The next free card comes at this time of the server's day after the day one was taken.</summary>
    public static readonly IntradayTime FreeCardResetTime = new(4, 0);
}
