/*
 * Checks the price, the gifted minutes and the remaining time of the training buff, first by calls
 * on the buff mechanic and then by taps on the boost screen. Each test starts its own player and
 * waits until the base's buffs are active before reading them. A purchase adds time and raises
 * both the price and the next ad's gift; an ad adds that gift and puts both back. The last test
 * applies the no-ads effect, where the same button gives its time without a Collect step.
 */
using Korvel.Combat.Buffs;
using Korvel.Combat.Effects;
using Korvel.Economy.Money;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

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

        // Emptying the wallet first makes the balance exact, so 999 is one short of the price and
        // the refusal must leave it untouched.
        wallet.SpendMoney(wallet.Money.CurrentValue);
        wallet.AddMoney(999);
        Assert.False(buffs.TryBuyTrainingBuffForCash(wallet));
        Assert.Equal(999, wallet.Money.CurrentValue);
        Assert.False(buffs.IsTrainingBuffAvailable);

        wallet.AddMoney(1);
        Assert.True(buffs.TryBuyTrainingBuffForCash(wallet));
        Assert.Equal(0, wallet.Money.CurrentValue);
        Assert.True(buffs.ShouldShowTrainingBuffTimer.CurrentValue);
        // The tolerance is in minutes: 0.1 lets six seconds of the buff run off before the
        // reading.
        Assert.Equal(30, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
        Assert.Equal(1005, buffs.TotalCurrencyCost);
        Assert.Equal(35, buffs.TotalAdEffect);

        // The ad gives the 35 minutes promised after the purchase, so 30 + 35 = 65.
        buffs.AddTrainingBuffByAd();
        Assert.Equal(65, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
        Assert.Equal(1000, buffs.TotalCurrencyCost);

        // Stretched up to the day's cap, and no further.
        buffs.AddTrainingBuff(23 * 60 - 15);
        // 65 + (1380 - 15) = 1430 minutes, ten short of the day's 1440.
        Assert.Equal(24 * 60 - 10, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
        // 1430 + 30 would be 1460, so only ten of these minutes count.
        buffs.AddTrainingBuff(30);
        Assert.Equal(24 * 60, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
    }

    [Fact]
    public void The_drills_boost_is_opened_from_the_hud_bought_by_taps_and_stretched_by_an_ad()
    {
        using var player = new Player();
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter?.BuffMechanic is { IsActive: true },
            "the base's buffs to run",
            maxSeconds: 30
        );
        player.Wait(1);
        var buffs = Game.CurrentCenter!.BuffMechanic!;
        var wallet = CurrentCenterMoney.Wallet;
        wallet.SpendMoney(wallet.Money.CurrentValue);
        wallet.AddMoney(999);

        player.Tap("DrillsBoost");
        player.WaitFor("Drills boost", maxSeconds: 2);
        player.Expect("Boost running", shown: false);
        player.Expect("1000");
        player.Tap("BuyBoost");
        player.Wait(0.5);
        // At 999 the tap on the button must change nothing, neither the buff nor the money.
        Assert.False(buffs.IsTrainingBuffAvailable);
        Assert.Equal(999, wallet.Money.CurrentValue);

        wallet.AddMoney(1);
        player.Wait(0.2);
        player.Tap("BuyBoost");
        player.Wait(0.5);
        Assert.Equal(0, wallet.Money.CurrentValue);
        player.Expect("Boost running");
        player.Expect("1005");
        player.Expect("+ 35 m");
        Assert.Equal(30, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);

        player.Tap("WatchForBoost");
        player.WaitFor("Collect", maxSeconds: 10);
        player.Wait(6);
        player.Tap("Collect");
        player.Wait(1);
        // The advertisement itself takes a few seconds off the time it adds to.
        Assert.InRange(buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 64.5, 65);
        // The ad has put the price back from 1005 to 1000 and the gift from 35 to 30 minutes.
        player.Expect("1000");
        player.Expect("+ 30 m");

        player.Tap("Close");
        player.Wait(0.5);
        player.Expect("Drills boost", shown: false);
        // Read just before the label is checked, because the time keeps running; hours and minutes
        // are cut, not rounded, so 64.8 minutes reads "1h 04m".
        var left = buffs.GetTimeLeft(BuffType.Training);
        player.Expect(FormattableString.Invariant($"{(int)left.TotalHours:D1}h {left.Minutes:D2}m"));
    }

    [Fact]
    public void With_no_ads_bought_the_drills_boost_button_shows_a_gift_and_gives_its_time_at_once()
    {
        using var player = new Player();
        player.WaitUntil(
            () => Game.CurrentCenter?.BuffMechanic is { IsActive: true },
            "the base's buffs to run",
            maxSeconds: 30
        );
        player.Wait(1);
        var buffs = Game.CurrentCenter!.BuffMechanic!;
        // Applied before the screen is opened, so the button is first seen with the effect in
        // force.
        new NoAdsEffectConfig().Apply();

        player.Tap("DrillsBoost");
        player.WaitFor("Drills boost", maxSeconds: 2);
        var ads = UiManager.Instance!.GetActiveUiElement<TrainingBuffScreen>()!.adsButton;
        // Single also demands exactly one object of each kind on the button: the regular one
        // hidden, the no-ads one shown.
        Assert.Equal((false, true), (ads.regularAdObjects.Single().ActiveSelf, ads.noAdsObjects.Single().ActiveSelf));

        player.Tap("WatchForBoost");
        player.Wait(0.5);
        Assert.Equal(30, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.1);
        player.Expect("Collect", shown: false);
        player.Tap("WatchForBoost");
        player.Wait(0.5);
        // Without a purchase between them both gifts are 30 minutes, so the second tap brings the
        // total to 60.
        Assert.Equal(60, buffs.GetTimeLeft(BuffType.Training).TotalMinutes, 0.2);
    }
}
