/*
 * Builds the login calendar as one flat list of 28 rewards, in the order of the days. Settings
 * spreads four calls to Week into that list, and Week turns a base amount of gold, a card rarity
 * and a chest type into seven rewards through the Gold, Card and Chest factories. Each factory
 * pairs a reward with its picture and its title.
 */
using Korvel.Content.Icons;
using Korvel.Economy.Cards;
using Korvel.Offers.Calendar;
using Korvel.Services.Sprites;
using static Korvel.Content.Services.TextKit;

namespace Korvel.Content.Offers.Calendar;

/// <summary>
/// Four weeks of login rewards. Each week builds up from gold to a chest on its seventh day; the later weeks pay more,
/// and the last day of the month is an epic chest.
/// </summary>
public static class CalendarContent
{
    public static CalendarSettingsBuilder Settings() =>
        new()
        {
            component = new CalendarSettings
            {
                rewards =
                [
                    .. Week(gold: 10, card: CardRarity.Common, chest: ChestType.Uncommon),
                    .. Week(gold: 15, card: CardRarity.Uncommon, chest: ChestType.Uncommon),
                    .. Week(gold: 20, card: CardRarity.Uncommon, chest: ChestType.Rare),
                    .. Week(gold: 30, card: CardRarity.Rare, chest: ChestType.Epic),
                ],
            },
        };

    /// <summary>
    /// The order here is the order of the days, and the gold grows as one, two and three times the
    /// base. Week(gold: 10) pays 10, 20 and 30 on days one, three and five, with cards on two, four
    /// and six. The first card is Common whatever the week's rarity.
    /// </summary>
    private static BaseRewardSettings[] Week(int gold, CardRarity card, ChestType chest) =>
        [Gold(gold), Card(CardRarity.Common), Gold(gold * 2), Card(card), Gold(gold * 3), Card(card), Chest(chest)];

    /// <summary>
    /// The amount is part of the text key, so days that pay the same, such as 30 in weeks one and
    /// two, share one key and one wording.
    /// </summary>
    private static GoldRewardSettings Gold(int golds) =>
        new()
        {
            golds = golds,
            picture = SpriteSource.FromSprite(Icon.Gold),
            title = Own("{calendar.reward.gold." + golds + "}", golds + " gold"),
        };

    private static RandomCardRewardSettings Card(CardRarity rarity) =>
        new()
        {
            rarity = rarity,
            picture = SpriteSource.FromSprite(Icon.Card),
            title = Own("{calendar.reward.card." + rarity.ToString().ToLowerInvariant() + "}", rarity + " card"),
        };

    /// <summary>
    /// A type other than Epic or Rare gets the uncommon chest's picture, while its title still
    /// names the real type.
    /// </summary>
    private static BoxRewardSettings Chest(ChestType type) =>
        new()
        {
            chestConfig = new ChestConfig { _chestType = type },
            picture = SpriteSource.FromSprite(
                type switch
                {
                    ChestType.Epic => Icon.EpicChest,
                    ChestType.Rare => Icon.RareChest,
                    _ => Icon.UncommonChest,
                }
            ),
            title = Own("{calendar.reward.chest." + type.ToString().ToLowerInvariant() + "}", type + " chest"),
        };
}
