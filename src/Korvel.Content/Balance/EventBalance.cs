using Korvel.Agents.Enemies;
using Korvel.Economy.Cards;
using Korvel.Economy.Events;
using Korvel.Offline.Settings;

namespace Korvel.Content.Balance;

/// <summary>
/// The weekend's pacing. A kill pays by the zombie's kind; half an hour a day in the event base over the three days of
/// a window reaches the middle of the roadmap, and a player who keeps at it reaches its end.
/// </summary>
public static class EventBalance
{
    public const int WalkerPoints = 20;
    public const int HunterPoints = 40;
    public const int ReaperPoints = 120;

    /// <summary>Gold, as the store's chests: a little more than the rare chest, for its chance of the vaccine.</summary>
    public const int ChestPrice = 90;

    public const int CardsOwned = 3;
    public const int MissionsFinished = 3;

    /// <summary>The HUD starts counting down to a window this long before it opens.</summary>
    public static readonly TimeSpan AlarmBefore = TimeSpan.FromDays(1);

    public const int MaximumOfflineMinutes = 120;
    public const float BoostFactor = 2;

    public static List<ZombieRewardInfo> Kills() =>
        [
            new() { Type = ZombieType.Walker, Reward = WalkerPoints },
            new() { Type = ZombieType.Hunter, Reward = HunterPoints },
            new() { Type = ZombieType.Reaper, Reward = ReaperPoints },
        ];

    /// <summary>
    /// The zombies each game day of the last absence brings when the window closed while away, by the strength each
    /// takes to kill on the scale of the event base's attacks.
    /// </summary>
    public static EnemyData[] AwayZombies() =>
        [
            new(weight: 5, danger: 16, eventPoints: WalkerPoints),
            new(weight: 3, danger: 22, eventPoints: HunterPoints),
            new(weight: 3, danger: 56, eventPoints: ReaperPoints),
        ];

    /// <summary>
    /// Measured: half an hour in the event base earns a few hundred points, and each return after a day away brings
    /// about eight hundred from what the base held off meanwhile, so three half-hour visits come to about 2,500: the
    /// sixth and seventh goals. The last wants a few hours a day and a return every eight hours.
    /// </summary>
    public static List<EventGoal> Roadmap() =>
        [
            Goal(200, EventRewardType.Gold, gold: 15),
            Goal(450, EventRewardType.UncommonFolder),
            Goal(750, EventRewardType.EventCard, cards: 1),
            Goal(1050, EventRewardType.Gold, gold: 30),
            Goal(1450, EventRewardType.UncommonChest),
            Goal(1900, EventRewardType.EventCard, cards: 2),
            Goal(2500, EventRewardType.RareFolder),
            Goal(3300, EventRewardType.Gold, gold: 60),
            Goal(4300, EventRewardType.ZombieEventChest),
            Goal(5600, EventRewardType.EventCard, cards: 3),
            Goal(7200, EventRewardType.RareChest),
            Goal(9200, EventRewardType.EpicChest),
        ];

    public const decimal MoneyChestPrice = 2.99m;

    /// <summary>Twelve cards, an epic among them.</summary>
    public static FoldersSettings MoneyChest() =>
        new(
            12,
            [
                new(CardRarity.Common, 3, 5, 4),
                new(CardRarity.Uncommon, 3, 5, 3),
                new(CardRarity.Rare, 2, 3, 2),
                new(CardRarity.Epic, 1, 2, 0.8f),
            ]
        );

    /// <summary>Six cards, one of them at least rare.</summary>
    public static FoldersSettings Chest() =>
        new(
            6,
            [
                new(CardRarity.Common, 1, 3, 4),
                new(CardRarity.Uncommon, 1, 3, 3),
                new(CardRarity.Rare, 1, 2, 2),
                new(CardRarity.Epic, 0, 1, 0.6f),
            ]
        );

    private static EventGoal Goal(int points, EventRewardType type, int gold = 0, int cards = 0) =>
        new()
        {
            _points = points,
            _reward = new EventReward
            {
                _rewardType = type,
                _gold = gold,
                _cardsQuantity = cards,
            },
        };
}
