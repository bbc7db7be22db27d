using Korvel.Combat.Effects;
using Korvel.Core.Entities;
using Korvel.Economy.Money;
using Korvel.Economy.Rewards;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Economy;

public class RewardedActionsTests : EngineTest
{
    private readonly ActiveEffectsController _effects = new();
    private readonly RewardedActionsConfig _authored = new()
    {
        _recruitSignedReward = 50,
        _recruitUpgradedReward = 120,
        _enemyKilledReward = 15,
        _droneDownedReward = 50,
    };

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
        Game.MessageBroker = new MessageBroker();
        CurrentCenterMoney.SafeCapacity = new ReactiveProperty<int>(100);
        var wallet = new MoneyController();
        wallet.SetEntity(new Entity());
        CurrentCenterMoney.Wallet = wallet;

        new RewardedActionData(65, RewardActionType.RecruitSignedUp, 0).GetReward();
        new RewardedActionData(65, RewardActionType.EnemyKill, -1).GetReward();

        Assert.Equal(100, wallet.Money.CurrentValue);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RewardedActionData(5, (RewardActionType)7, 0).GetReward());
        Assert.Equal(100, wallet.Money.CurrentValue);
    }
}
