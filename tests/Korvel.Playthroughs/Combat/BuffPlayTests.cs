using Korvel.Combat.Buffs;
using Korvel.Economy.Money;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Combat;

/// <summary>The first base's training buff in the running game: bought for cash, stretched by ads, capped.</summary>
public sealed class BuffPlayTests
{
    [Fact]
    public void Cash_buys_the_training_buff_only_when_it_is_paid_and_each_purchase_and_ad_moves_the_price_and_the_gift()
    {
        using var player = new Player();
        player.WaitUntil(
            () => Game.CurrentCenter?.BuffMechanic is { IsActive: true },
            "the base's buffs to run",
            maxSeconds: 30
        );
        var buffs = Game.CurrentCenter!.BuffMechanic!;
        var wallet = CurrentCenterMoney.Wallet;
        Assert.Equal(1000, buffs.TotalCurrencyCost);
        Assert.False(buffs.IsTrainingBuffAvailable);

        wallet.SpendMoney(wallet.Money.CurrentValue);
        wallet.AddMoney(999);
        Assert.False(buffs.TryBuyTrainingBuffForCash(wallet));
        Assert.Equal(999, wallet.Money.CurrentValue);
        Assert.False(buffs.IsTrainingBuffAvailable);

        wallet.AddMoney(1);
        Assert.True(buffs.TryBuyTrainingBuffForCash(wallet));
        Assert.Equal(0, wallet.Money.CurrentValue);
        Assert.True(buffs.ShouldShowTrainingBuffTimer.CurrentValue);
        Assert.Equal(30, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
        Assert.Equal(1005, buffs.TotalCurrencyCost);
        Assert.Equal(35, buffs.TotalAdEffect);

        buffs.AddTrainingBuffByAd();
        Assert.Equal(65, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
        Assert.Equal(1000, buffs.TotalCurrencyCost);

        // Stretched up to the day's cap, and no further.
        buffs.AddTrainingBuff(23 * 60 - 15);
        Assert.Equal(24 * 60 - 10, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
        buffs.AddTrainingBuff(30);
        Assert.Equal(24 * 60, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
    }
}
