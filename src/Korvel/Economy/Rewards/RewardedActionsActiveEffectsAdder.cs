/*
 * Wraps another rewards config and computes each raised amount on access from the wrapped value
 * and the matching effect's total, storing no result.
 */
using Korvel.Combat.Effects;

namespace Korvel.Economy.Rewards;

/// <summary>The authored rewards raised by the active percent bonuses, read anew each time.</summary>
public sealed class RewardedActionsActiveEffectsAdder(
    IRewardedActionsConfig decorated,
    IActiveEffectsController activeEffectsController
) : IRewardedActionsConfig
{
    private readonly IRewardedActionsConfig _decorated = decorated;
    private readonly IActiveEffectsController _activeEffectsController = activeEffectsController;

    public int RecruitSignedReward => Raise<RecruitSignedRewardIncreasePercent>(_decorated.RecruitSignedReward);

    public int RecruitUpgradedReward => Raise<RecruitLeveledUpRewardIncreasePercent>(_decorated.RecruitUpgradedReward);

    public int EnemyKilledReward => Raise<EnemyKilledRewardIncreasePercent>(_decorated.EnemyKilledReward);

    /// <summary>
    /// Passed through without a bonus, unlike the other rewards.
    /// </summary>
    public int DroneDownedReward => _decorated.DroneDownedReward;

    /// <summary>
    /// The total is in percent and the cast drops the fraction: 25 on an authored 50 gives 1.25 ×
    /// 50 = 62.5, paid as 62.
    /// </summary>
    private int Raise<T>(int authored)
        where T : FloatEffect => (int)((1 + _activeEffectsController.GetEffect<T>().Value.Total / 100f) * authored);
}
