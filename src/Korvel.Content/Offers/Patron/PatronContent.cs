using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Offers.Patron;
using Korvel.Offline.Boosters;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Content.Offers.Patron;

/// <summary>
/// The patron of every base: a well-wisher who, every ten to fifteen minutes of play, and three minutes later for each
/// gift taken since the base was loaded, has a small gift for watching an advertisement. The first pause keeps the
/// gift out of a new game's first minutes. The weights lean the draw
/// toward what the base lacks: cash for an empty safe, gold for an empty purse, recruits for empty beds, drills time
/// while no boost runs; and each answer moves its kind up or down by 10, within 50 either way.
/// </summary>
public static class PatronContent
{
    public const string MechanicName = "PatronMechanic";

    private const int Delta = 10;
    private const int Bound = 50;

    public static EntityBuilder Mechanic() =>
        new()
        {
            Name = MechanicName,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.PatronMechanic) },
                new PatronMechanicSettingsBuilder { component = Settings() },
            ],
        };

    public static PatronMechanicSettings Settings() =>
        new()
        {
            tmin = 600,
            tmax = 900,
            twatch = 180,
            basicOffers = [Cash(), Gold(), Drills(), MoreRecruits(), OneRecruit(), Card(), Booster()],
            spawnRecruitImmediately = RecruitsNow(),
        };

    /// <summary>A fifth of a day of the base's income and wages, up to a fifth more; likelier below half a safe.</summary>
    private static MoneyOffer Cash() =>
        Shaped(
            new MoneyOffer
            {
                Name = "patron_cash",
                baseWeight = 100,
                correctionCoeff = 1,
                fillCoeff = 50,
                _minimalMoneyThreshold = 1000,
                _minimalWeight = 80,
                rewardIncomeModifier = 0.2f,
                maxRandom = 0.2f,
                rewardText = Text("cash.reward", "+[value] cash"),
            },
            "cash",
            "A donation",
            "A friend of the base wants to help keep the lights on. Watch a short message from them and the cash is yours.",
            "Cash",
            Icon.Cash
        );

    /// <summary>5 to 15 gold; likelier the less gold is held below 100.</summary>
    private static GoldOffer Gold() =>
        Shaped(
            new GoldOffer
            {
                Name = "patron_gold",
                baseWeight = 60,
                correctionCoeff = 0.5f,
                fillCoeff = 100,
                minRandom = 5,
                maxRandom = 16,
                rewardText = Text("gold.reward", "+[value] gold"),
            },
            "gold",
            "A pouch of gold",
            "Someone out there believes in this place. Watch their message to receive the gold.",
            "Gold",
            Icon.Gold
        );

    /// <summary>Half an hour of the drills boost; each running minute of it takes 1.2 off its weight.</summary>
    private static TrainingBuffOffer Drills() =>
        Shaped(
            new TrainingBuffOffer
            {
                Name = "patron_drills",
                baseWeight = 80,
                correctionCoeff = -0.02f,
                durationInMinutes = 30,
                rewardText = Text("drills.reward", "Drills [value] more effective for 30 minutes"),
            },
            "drills",
            "Drill instructors",
            "A retired officer offers to run the drills for a while. Watch a message to take them up on it.",
            "Boost",
            Icon.BetterDrills
        );

    /// <summary>Two more on the next arrival; likelier with more empty beds.</summary>
    private static RecruitSpawnBuffOffer MoreRecruits() =>
        Shaped(
            new RecruitSpawnBuffOffer
            {
                Name = "patron_more_recruits",
                baseWeight = 50,
                correctionCoeff = 0.5f,
                fillCoeff = 0,
                additionalRecruits = 2,
                rewardText = Text("more_recruits.reward", "+[value] recruits on the next arrival"),
            },
            "more_recruits",
            "Word of mouth",
            "A radio host will mention the base on air. Watch their message and more volunteers come with the next truck.",
            "Recruits",
            Icon.Recruits
        );

    /// <summary>A truck with one recruit, while a bed is free; no weight at all once the beds are nearly full.</summary>
    private static SpawnRecruitOffer OneRecruit() =>
        Shaped(
            new SpawnRecruitOffer
            {
                Name = "patron_one_recruit",
                baseWeight = 40,
                _correctionCoeff = 0.5f,
                _fillCoeff = 0,
                _maxRecruitsToSpawn = 1,
                _rewardText = Text("one_recruit.reward", "[value] recruit arrives now"),
            },
            "one_recruit",
            "A volunteer",
            "A survivor is willing to join the base today. Watch a message and a truck brings them in.",
            "Recruit",
            Icon.Recruit
        );

    private static CardOffer Card() =>
        Shaped(
            new CardOffer
            {
                Name = "patron_card",
                baseWeight = 20,
                _cardRarity = CardRarity.Common,
                _rewardText = Text("card.reward", "A [value] card"),
                _rarityLabelsConfig = new RarityLocalizeData
                {
                    data = [new(CardRarity.Common, Text("card.common", "common"))],
                },
            },
            "card",
            "A directive",
            "A patron passes on a directive that may help run the base. Watch a message to receive the card.",
            "Card",
            Icon.CommonCard
        );

    private static TimeBoosterOffer Booster() =>
        Shaped(
            new TimeBoosterOffer
            {
                Name = "patron_booster",
                baseWeight = 15,
                type = TimeBoosterConfig.TimeBoosterType.TimeBooster0,
                count = 1,
                rewardText = Text("booster.reward", "A time booster of [value] minutes"),
            },
            "booster",
            "Spare time",
            "A patron lends a hand for a stretch of the day. Watch a message to keep a time booster.",
            "Booster",
            Icon.Hourglass
        );

    /// <summary>Out of turn, for a base with no recruit left: a full truck at once.</summary>
    private static SpawnRecruitsImmediatelyOffer RecruitsNow() =>
        Shaped(
            new SpawnRecruitsImmediatelyOffer
            {
                Name = "patron_recruits_now",
                rewardText = Text("recruits_now.reward", "A truck of recruits arrives now"),
            },
            "recruits_now",
            "Reinforcements",
            "The base has no recruits to hold it. A patron can send a truck of volunteers right away: watch their message.",
            "Recruits!",
            Icon.Truck
        );

    private static T Shaped<T>(T offer, string key, string title, string description, string widget, Sprite icon)
        where T : BaseOffer
    {
        offer.playerDeltaWeight = offer.IsSpecial ? 0 : Delta;
        offer.minPlayerCorrectionWeight = offer.IsSpecial ? 0 : -Bound;
        offer.maxPlayerCorrectionWeight = offer.IsSpecial ? 0 : Bound;
        offer.title = Text(key + ".title", title);
        offer.description = Text(key + ".description", description);
        offer._shortWidgetDescription = Text(key + ".widget", widget);
        offer.rewardIconSource = SpriteSource.FromSprite(icon);
        offer.offerImage = SpriteSource.FromSprite(icon);
        return offer;
    }

    private static LocalizableText Text(string key, string text) => TextKit.Own("{patron." + key + "}", text);
}
