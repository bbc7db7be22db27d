namespace Korvel.Economy.Rewards;

/// <summary>What a queued cash reward is for. Saved with each agent's pending rewards.</summary>
public enum RewardActionType
{
    RecruitSignedUp = 0,
    RecruitRankUp = 1,
    EnemyKill = 2,
}
