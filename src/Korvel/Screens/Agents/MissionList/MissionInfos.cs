using Korvel.Combat.Missions;
using Korvel.Economy.Cards;

namespace Korvel.Screens.Agents.MissionList;

/// <summary>Where a mission stands, numbered as the mechanic numbers it.</summary>
public enum CompletionStatus
{
    Locked = 0,
    Finished = 1,
    Available = 2,
    RewardAvailable = 3,
}

/// <summary>The recruit stat a mission's goal is counted in.</summary>
public enum GoalSubstance
{
    Power = 10,
    Health = 11,
    Speed = 12,
    Perception = 13,
}

/// <summary>How much of its stat a mission needs, and how much it has gathered.</summary>
public readonly record struct GoalInfo(GoalSubstance GoalSubstance, int GoalAmount, int CurrentAmount);

/// <summary>What a mission pays: currency and income, or a card of a rarity.</summary>
public readonly record struct RewardInfo(
    Sprite? CurrencySprite,
    int CurrencyAmount,
    int Income,
    MissionRewardType RewardType,
    CardRarity CardRarity
);

/// <summary>One mission as the missions list and the squad widgets show it.</summary>
public sealed record MissionInfo(
    int ID,
    string Title,
    string Description,
    CompletionStatus CompletionStatus,
    GoalInfo GoalInfo,
    RewardInfo RewardInfo,
    float ProgressBonusPercent
);
