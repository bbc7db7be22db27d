/*
 * Defines the directive cards with their strengths, rarities, icons and English texts. Each entry
 * in All creates a config of its own type with its numbers, and Card then fills in what all of
 * them share: name, rarity, analytics id, text keys and pictures. The English table is a separate
 * list that meets the configs only through keys built from the card id, so a new card needs an
 * entry in both. Levels is shared further, as the character cards use the same object.
 */
using Korvel.Combat.Effects;
using Korvel.Content.Balance;
using Korvel.Content.Icons;
using Korvel.Economy.Cards;
using Korvel.Services.Localizations;

namespace Korvel.Content.Economy.Cards;

/// <summary>
/// The eighteen directive cards. A card's value at level L is its start plus (L − 1) steps; the screens show the value
/// beside the description, as "+10%" beside "More cash for every finished mission."
/// </summary>
public static class DirectiveCards
{
    /// <summary>
    /// One object for every directive card and every character card, so a change to the caps or
    /// costs in CardsBalance moves both kinds at once. The spreads copy those lists when the class
    /// is first initialised; later calls of All reuse this object instead of making another.
    /// </summary>
    public static readonly LevelDataConfig Levels = new()
    {
        Name = "card_levels",
        _levelCaps = [.. CardsBalance.LevelCaps],
        _levelUpCost = [.. CardsBalance.LevelUpCosts],
    };

    /// <summary>
    /// Builds new configs on each call, all pointing at the one Levels. The step is half the start
    /// on every card but Frontal Armor, so by the formula above the others reach double their start
    /// at level 3: Thrifty Volunteers goes 10, 15, 20, Clarifiers of Instructions 5, 7.5, 10 and
    /// Iron Discipline 30, 45, 60. Frontal Armor goes 1, 2, 3. The units differ from card to card,
    /// such as minutes for Iron Discipline, so the numbers cannot be compared across cards. Entries
    /// run from Common to Legendary.
    /// </summary>
    public static IEnumerable<CardConfig> All() =>
        [
            Card(
                new ThriftyVolunteersCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Common,
                Icon.SigningReward
            ),
            Card(
                new AdditionalEducationCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Common,
                Icon.PromotionReward
            ),
            Card(
                new KorvelSocksCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Common,
                Icon.GentlerDrills
            ),
            Card(
                new PreciousPaperStocksCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Common,
                Icon.BetterToilets
            ),
            Card(
                new NutritionalBarsCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Common,
                Icon.BetterSnacks
            ),
            Card(
                new KorvelKungFuCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Common,
                Icon.BetterBoxing
            ),
            Card(
                new StrictSelectionCardConfig
                {
                    _levelData = Levels,
                    _startValue = 2,
                    _perLevelIncrease = 1,
                },
                CardRarity.Common,
                Icon.HealthierRecruits
            ),
            Card(
                new SecretPatronsCardConfig
                {
                    _levelData = Levels,
                    _startValue = 20,
                    _perLevelIncrease = 10,
                },
                CardRarity.Uncommon,
                Icon.Income
            ),
            Card(
                new BountyHuntCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Uncommon,
                Icon.KillReward
            ),
            Card(
                new CalmingTeaCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Uncommon,
                Icon.FewerDeserters
            ),
            Card(
                new FieldMedicineCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Uncommon,
                Icon.BetterTreatment
            ),
            Card(
                new ClarifiersOfInstructionsCardConfig
                {
                    _levelData = Levels,
                    _startValue = 5,
                    _perLevelIncrease = 2.5f,
                },
                CardRarity.Uncommon,
                Icon.BetterDrills
            ),
            Card(
                new BattleTrophiesCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Rare,
                Icon.MissionReward
            ),
            Card(
                new QuickenRepairCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Rare,
                Icon.FasterRepair
            ),
            Card(
                new ForcedEnginesCardConfig
                {
                    _levelData = Levels,
                    _startValue = 5,
                    _perLevelIncrease = 2.5f,
                },
                CardRarity.Rare,
                Icon.FasterMissions
            ),
            Card(
                new FrontalArmorCardConfig
                {
                    _levelData = Levels,
                    _startValue = 1,
                    _perLevelIncrease = 1,
                },
                CardRarity.Epic,
                Icon.OfficerArmor
            ),
            Card(
                new GreySchemesCardConfig
                {
                    _levelData = Levels,
                    _startValue = 10,
                    _perLevelIncrease = 5,
                },
                CardRarity.Epic,
                Icon.AdReward
            ),
            Card(
                new IronDisciplineCardConfig
                {
                    _levelData = Levels,
                    _startValue = 30,
                    _perLevelIncrease = 15,
                },
                CardRarity.Legendary,
                Icon.LongerAbsence
            ),
        ];

    /// <summary>Each card's name and what its value does, keyed by its card id.</summary>
    public static IEnumerable<(string Key, string Text)> English =>
        [
            .. Texts(CardId.AdditionalEducation, "Additional Education", "More reward for each recruit's promotion."),
            .. Texts(CardId.KorvelKungFu, "Korvel Kung Fu", "More joy from the boxing bag."),
            .. Texts(CardId.KorvelSocks, "Korvel Socks", "Less comfort lost in drills."),
            .. Texts(CardId.BattleTrophies, "Battle Trophies", "More cash for every finished mission."),
            .. Texts(CardId.BountyHunt, "Bounty Hunt", "More cash for every attacker killed."),
            .. Texts(CardId.CalmingTea, "Calming Tea", "Less chance that a recruit deserts."),
            .. Texts(CardId.ClarifiersOfInstructions, "Clarifiers of Instructions", "More of what drills teach."),
            .. Texts(CardId.FieldMedicine, "Field Medicine", "More health restored by an infirmary bed."),
            .. Texts(CardId.ForcedEngines, "Forced Engines", "Less time a mission takes."),
            .. Texts(CardId.FrontalArmor, "Frontal Armor", "More armour for every sergeant."),
            .. Texts(CardId.GreySchemes, "Grey Schemes", "More cash a patron pays for an advert."),
            .. Texts(CardId.IronDiscipline, "Iron Discipline", "More minutes of time away that still count."),
            .. Texts(CardId.NutritionalBars, "Nutritional Bars", "More food from the snack machine."),
            .. Texts(CardId.PreciousPaperStocks, "Precious Paper Stocks", "More comfort from the toilets."),
            .. Texts(CardId.QuickenRepair, "Quicken Repair", "Less time the vehicle's repair takes."),
            .. Texts(CardId.SecretPatrons, "Secret Patrons", "More cash of income every hour."),
            .. Texts(CardId.StrictSelection, "Strict Selection", "More health for every new recruit."),
            .. Texts(CardId.ThriftyVolunteers, "Thrifty Volunteers", "More reward for each recruit signed."),
        ];

    /// <summary>
    /// Completes the config it is given and returns that same object, not a copy. The level table,
    /// start value and step must already be set by the caller, as nothing here checks or fills
    /// them. Rarity and icon are passed in because they do not depend on the card's id, while
    /// everything else here does.
    /// </summary>
    private static CardConfig Card(CardConfig card, CardRarity rarity, Sprite icon)
    {
        // The id is read from the config itself, so an entry in All never states it and the
        // config's type alone tells the cards apart. For CardId.KorvelKungFu it is "korvelkungfu",
        // and the config's name becomes "card_korvelkungfu".
        var id = Id(card.CardId);
        card.Name = "card_" + id;
        card._rarity = rarity;
        card._analyticsID = id;
        // These two keys must be spelt exactly as Texts spells them, because the pattern is
        // written out in both places. Changing one alone would leave the cards asking for keys
        // that the English table does not define.
        card._name = new LocalizableText("{cards." + id + ".name}");
        card._description = new LocalizableText("{cards." + id + ".description}");
        // A directive has no figure to draw, so one icon serves as both the large picture and the
        // small preview, where a character card has two portraits.
        card._picture = icon;
        card._smallPreview = icon;
        return card;
    }

    /// <summary>
    /// Gives the two rows of the English table for one card, which English spreads into a flat
    /// list. CardId.CalmingTea with "Calming Tea" yields "{cards.calmingtea.name}" and
    /// "{cards.calmingtea.description}". The description leaves out the number, since the value is
    /// shown beside it and changes with the level.
    /// </summary>
    private static IEnumerable<(string, string)> Texts(CardId cardId, string name, string description) =>
        [("{cards." + Id(cardId) + ".name}", name), ("{cards." + Id(cardId) + ".description}", description)];

    private static string Id(CardId cardId) => cardId.ToString().ToLowerInvariant();
}
