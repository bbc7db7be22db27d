/*
 * Builds the configuration objects that give card rarities, chests and officers their pictures,
 * and rarities their names. The tables Rarities and Chests feed the methods that return entries,
 * while RarityLabels, ChestIcons and Officers fill named fields by hand. Every call makes a new
 * object and nothing is cached. A new rarity or chest therefore has to be added to its table and
 * to the matching method with named fields.
 */
using Korvel.Content.Icons;
using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using static Korvel.Content.Services.TextKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The pictures and names of card rarities, chests and officers.</summary>
public static class CardConfigs
{
    /// <summary>
    /// The icons are functions, so a sprite is fetched when a config is built and not when this
    /// class is initialized. Name serves twice in CardRarities: "Rare" gives the text "Rare card"
    /// and the key {cards.reward.rare}.
    /// </summary>
    private static readonly (CardRarity Rarity, Func<Sprite> Icon, string Name)[] Rarities =
    [
        (CardRarity.Common, () => Icon.CommonCard, "Common"),
        (CardRarity.Uncommon, () => Icon.UncommonCard, "Uncommon"),
        (CardRarity.Rare, () => Icon.RareCard, "Rare"),
        (CardRarity.Epic, () => Icon.EpicCard, "Epic"),
        (CardRarity.Legendary, () => Icon.LegendaryCard, "Legendary"),
    ];

    /// <summary>
    /// The two zombie event chests share one picture but have separate ids, so each needs its own
    /// row.
    /// </summary>
    private static readonly (ChestType Type, Func<Sprite> Icon)[] Chests =
    [
        (ChestType.Uncommon, () => Icon.UncommonChest),
        (ChestType.Rare, () => Icon.RareChest),
        (ChestType.Epic, () => Icon.EpicChest),
        (ChestType.ZombieEventChest, () => Icon.ZombieChest),
        (ChestType.ZombieEventChestWithNoBoost, () => Icon.ZombieChest),
    ];

    /// <summary>
    /// The large and the small icon are the same sprite. The key is lowered without regard to
    /// culture, so it comes out the same under any system language.
    /// </summary>
    public static CardRarityUIConfig CardRarities() =>
        new()
        {
            Name = nameof(CardRarityUIConfig),
            entries =
            [
                .. Rarities.Select(r => new CardRarityUIConfig.Entry
                {
                    rarity = r.Rarity,
                    icon = r.Icon(),
                    miniIcon = r.Icon(),
                    rewardName = Own($"{{cards.reward.{r.Name.ToLowerInvariant()}}}", $"{r.Name} card"),
                }),
            ],
        };

    /// <summary>
    /// The uncommon rarity goes into the field named _unusual; its key and text still say uncommon.
    /// </summary>
    public static RarityLabelsConfig RarityLabels() =>
        new()
        {
            Name = nameof(RarityLabelsConfig),
            _common = Own("{cards.rarity.common}", "Common"),
            _unusual = Own("{cards.rarity.uncommon}", "Uncommon"),
            _rare = Own("{cards.rarity.rare}", "Rare"),
            _epic = Own("{cards.rarity.epic}", "Epic"),
            _legendary = Own("{cards.rarity.legendary}", "Legendary"),
        };

    /// <summary>
    /// Repeats the pairs of the Chests table as fields, so a changed chest picture must be changed
    /// in both.
    /// </summary>
    public static ChestIconsConfig ChestIcons() =>
        new()
        {
            Name = nameof(ChestIconsConfig),
            _uncommonChest = Icon.UncommonChest,
            _rareChest = Icon.RareChest,
            _epicChest = Icon.EpicChest,
            _zombieEventChest = Icon.ZombieChest,
            _zombieEventChestWithNoBoost = Icon.ZombieChest,
        };

    /// <summary>Each officer by what he does for the base.</summary>
    public static ManagersIconConfig Officers() =>
        new()
        {
            Name = nameof(ManagersIconConfig),
            PersonalAssistant = Icon.Phone,
            SpecialAgent = Icon.Eye,
            Colonel = Icon.Crown,
            Lieutenant = Icon.Flag,
            Recruiter = Icon.Enlist,
            Ensign = Icon.Star,
            Quartermaster = Icon.Weapon,
            Analyst = Icon.Finances,
            Cleaner = Icon.Cleaner,
            Veteran = Icon.Trophy,
            HighRankedGeneral = Icon.Officer,
        };

    public static List<RewardIconsConfig.ChestEntry> ChestRewards() =>
        [
            .. Chests.Select(c => new RewardIconsConfig.ChestEntry
            {
                id = c.Type,
                icon = SpriteSource.FromSprite(c.Icon()),
            }),
        ];

    /// <summary>
    /// Takes the same sprites as CardRarities, so a card looks alike as a reward and in the rarity
    /// config.
    /// </summary>
    public static List<RewardIconsConfig.CardRarityEntry> CardRewards() =>
        [
            .. Rarities.Select(r => new RewardIconsConfig.CardRarityEntry
            {
                id = r.Rarity,
                icon = SpriteSource.FromSprite(r.Icon()),
            }),
        ];
}
