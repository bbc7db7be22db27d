/*
 * Checks the amounts of rewarded actions: how percent bonuses change the authored figures, what
 * collecting pays into the wallet, and what a center's controller shows once activated. The first
 * two tests wrap the local config and effects in an adder, while the last one goes through the
 * center and the registered effects controller. xUnit makes a new instance for each test, so
 * bonuses added to the local effects do not leak between them.
 */
using Korvel.Combat.Effects;
using Korvel.Economy.Rewards;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Economy;

public class RewardedActionsTests : EconomyWorld
{
    private readonly ActiveEffectsController _effects = new();
    private readonly RewardedActionsConfig _authored = new()
    {
        _recruitSignedReward = 50,
        _recruitUpgradedReward = 120,
        _enemyKilledReward = 15,
        _droneDownedReward = 50,
    };

    /// <summary>
    /// The base is 50: 33 percent gives 66.5, cut to 66, and minus 100 percent gives 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 65)]
    [InlineData(33f, 66)]
    [InlineData(0f, 50)]
    [InlineData(-100f, 0)]
    public void A_bonus_raises_the_sign_up_reward_and_the_result_is_truncated(float bonus, int reward)
    {
        _effects.AddEffect(new RecruitSignedRewardIncreasePercent(bonus));

        Assert.Equal(reward, new RewardedActionsActiveEffectsAdder(_authored, _effects).RecruitSignedReward);
    }

    [Fact]
    public void Each_reward_follows_its_own_bonus_and_the_drone_reward_none()
    {
        // The adder is built before the bonuses are added, so it must not fix its amounts at
        // construction. 120 becomes 180 and 15 becomes 18; the income bonus touches none of the
        // four.
        var rewards = new RewardedActionsActiveEffectsAdder(_authored, _effects);
        _effects.AddEffect(new RecruitLeveledUpRewardIncreasePercent(50));
        _effects.AddEffect(new EnemyKilledRewardIncreasePercent(20));
        _effects.AddEffect(new RegularIncomeIncreasePercent(1000));

        Assert.Equal(
            (50, 180, 18, 50),
            (
                rewards.RecruitSignedReward,
                rewards.RecruitUpgradedReward,
                rewards.EnemyKilledReward,
                rewards.DroneDownedReward
            )
        );
    }

    [Fact]
    public void Collecting_a_reward_pays_the_current_wallet_up_to_its_cap()
    {
        SetCashCap(100);

        // Two rewards of 65 come to more than the cap of 100, so the surplus is lost.
        new RewardedActionData(65, RewardActionType.RecruitSignedUp, 0).GetReward();
        new RewardedActionData(65, RewardActionType.EnemyKill, -1).GetReward();

        Assert.Equal(100, Wallet.Money.CurrentValue);
        // A cast lets any number into the enum, and an unknown action type throws instead of
        // paying nothing.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RewardedActionData(5, (RewardActionType)7, 0).GetReward());
        Assert.Equal(100, Wallet.Money.CurrentValue);
    }

    [Fact]
    public void Activated_in_a_center_the_rewards_are_that_centers_raised_by_the_bonuses()
    {
        var rewards = Center1.RewardedActionsController;
        Assert.Same(Game.RewardedActionsController, rewards);
        // The config is null until Activate, so amounts can be read only after it.
        Assert.Null(rewards.RewardedActionsConfig);

        rewards.Activate();
        ServicesRegistry.Get<IActiveEffectsController>()!.AddEffect(new EnemyKilledRewardIncreasePercent(100));

        Assert.True(rewards.IsActive);
        // The drone's 40, unlike the 50 authored above, shows that the center's own figures are
        // used; the kill reward is doubled from 15.
        Assert.Equal(
            (50, 120, 30, 40),
            (
                rewards.RewardedActionsConfig!.RecruitSignedReward,
                rewards.RewardedActionsConfig.RecruitUpgradedReward,
                rewards.RewardedActionsConfig.EnemyKilledReward,
                rewards.RewardedActionsConfig.DroneDownedReward
            )
        );
        Assert.Contains(rewards, Center1.Activatables);
        Assert.Contains(Center1.IncomeController, Center1.Activatables);
    }
}
