/*
 * Serves the amounts straight from its public fields, so a changed field shows at the next read;
 * RewardedActionsActiveEffectsAdder can wrap it to add bonuses.
 */
namespace Korvel.Economy.Rewards;

/// <summary>A center's authored rewards, before bonuses.</summary>
public sealed class RewardedActionsConfig : AuthoredAsset, IRewardedActionsConfig
{
    public int _recruitSignedReward;
    public int _recruitUpgradedReward;
    public int _enemyKilledReward;
    public int _droneDownedReward;

    public int RecruitSignedReward => _recruitSignedReward;

    public int RecruitUpgradedReward => _recruitUpgradedReward;

    public int EnemyKilledReward => _enemyKilledReward;

    public int DroneDownedReward => _droneDownedReward;
}
