using Korvel.Economy.Gold;
using Korvel.Economy.Money;
using Korvel.Economy.Rewards;

namespace Korvel.Content.Balance;

/// <summary>
/// What a new game starts with and what the centers earn. A game hour lasts 30 real seconds, so an hourly income of
/// 100 pays 200 cash a real minute.
/// </summary>
public static class MoneyBalance
{
    /// <summary>Below the safe of the first headquarters, or the first reward would be cut.</summary>
    public const float StartCash = 1000;

    public const int StartGold = 25;

    /// <summary>The base hourly income of the bases that have no folder yet; each other base declares its own.</summary>
    public const float Center3RegularIncome = 260;
    public const float ZombieEventRegularIncome = 0;

    /// <summary>The drone reward shown on the finances screen; the drones' own settings pay it.</summary>
    public const int DroneDownedReward = 50;

    public static MoneyStatusComponentBuilder StartingCash() =>
        new() { component = new MoneyStatusComponent { startMoney = StartCash } };

    public static GoldStatusComponentBuilder StartingGold() =>
        new() { component = new GoldStatusComponent { gold = StartGold } };

    /// <summary>A contract keeps a recruit for good, so it costs three boosts of a staff member.</summary>
    public static Korvel.Bases.Modules.RecruitPremiumSettingsBuilder RecruitPremium() =>
        new()
        {
            component = new() { _goldForContract = 15, _goldForInsurance = 10 },
        };

    /// <summary>The rewards that the player collects by tapping agents, before bonuses.</summary>
    public static RewardedActionsConfig RewardedActions(string name) =>
        new()
        {
            Name = name,
            _recruitSignedReward = 50,
            _recruitUpgradedReward = 120,
            _enemyKilledReward = 15,
            _droneDownedReward = DroneDownedReward,
        };
}
