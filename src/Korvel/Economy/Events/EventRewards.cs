namespace Korvel.Economy.Events;

/// <summary>What a goal of the event's roadmap gives.</summary>
public enum EventRewardType : byte
{
    None = 0,
    Gold = 1,
    UncommonFolder = 2,
    RareFolder = 3,
    EpicFolder = 4,
    EventCard = 5,
    ZombieEventChest = 6,
    UncommonChest = 7,
    RareChest = 8,
    EpicChest = 9,
}

/// <summary>One reward of the roadmap: its kind, and the shards of the event card or the gold it gives.</summary>
public sealed class EventReward
{
    public EventRewardType _rewardType;
    public int _cardsQuantity;
    public int _gold;

    public EventRewardType RewardType => _rewardType;

    /// <summary>The event card's shards for a card reward, the gold for a gold reward, else 0.</summary>
    public int GetValue() =>
        _rewardType switch
        {
            EventRewardType.EventCard => _cardsQuantity,
            EventRewardType.Gold => _gold,
            _ => 0,
        };
}

/// <summary>A point on the roadmap: the event points it needs and what it gives.</summary>
public sealed class EventGoal
{
    public int _points;
    public EventReward _reward = new();

    public int Points => _points;

    public EventReward Reward => _reward;
}
