using Korvel.Economy.Cards;

namespace Korvel.Combat.Missions;

/// <summary>What a mission pays once, and the hourly income it adds to its base for good once paid.</summary>
public sealed record MissionReward
{
    public MissionRewardType RewardType;

    /// <summary>The base amount of a cash or gold reward.</summary>
    public int CurrencyAmount;

    /// <summary>The rarity a card reward rolls.</summary>
    public CardRarity CardRarity = CardRarity.Common;

    public float Income;

    public bool _isCard => RewardType == MissionRewardType.Card;

    public bool _isNotCard => RewardType is MissionRewardType.Cash or MissionRewardType.Gold;
}
