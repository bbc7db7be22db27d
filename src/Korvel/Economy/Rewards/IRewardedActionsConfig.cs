namespace Korvel.Economy.Rewards;

/// <summary>The cash that each rewarded action pays.</summary>
public interface IRewardedActionsConfig
{
    int RecruitSignedReward { get; }

    int RecruitUpgradedReward { get; }

    int EnemyKilledReward { get; }

    /// <summary>Only shown: a downed drone pays what the drones' settings say.</summary>
    int DroneDownedReward { get; }
}
