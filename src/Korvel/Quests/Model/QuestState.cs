namespace Korvel.Quests.Model;

/// <summary>Where a quest stands; saved as one byte.</summary>
public enum QuestState
{
    Inactive = 0,
    InProgress = 1,
    RewardAvailable = 2,
    RewardTaken = 3,
}
