/*
 * Buys the extras offered in the watch panel and checks them on the watched agent, in the gold
 * balance and in the panel's words. The panel is opened by asking the observing controller
 * directly, and the buying is then done by taps. SetGold fixes the balance beforehand, so what is
 * left afterwards proves the price. One test follows a sergeant's boost until it has run out, the
 * other carries a recruit's contract and insurance through a save and a relaunch.
 */
using Korvel.Agents.Model;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>What the watch panel sells, bought by taps in the first base: a sergeant's boost and a recruit's contract and insurance.</summary>
public sealed class WatchExtrasPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Null until the panel exists and is showing, so waiting for it to be non-null also waits out
    /// a panel that is present but hidden.
    /// </summary>
    private static ObserveAgentScreen? Screen =>
        UiManager.Instance?.GetActiveUiElement<ObserveAgentScreen>() is { IsShowing: true } screen ? screen : null;

    private void WaitForBase() => _player.WaitForBase(inputFree: true);

    /// <summary>Leaves the player exactly this much gold.</summary>
    private static void SetGold(int gold)
    {
        // Spends the whole balance before adding, so the result does not depend on what was there:
        // from 70, SetGold(30) goes to 0 and then to 30.
        var wallet = Game.GoldController;
        wallet.SpendGold(wallet.GoldLeft, Korvel.Economy.Gold.GoldSink.Unknown);
        wallet.AddGold(gold, realMoney: false);
    }

    [Fact]
    public void A_watched_sergeant_is_boosted_for_its_price_and_the_offer_returns_when_the_boost_runs_out()
    {
        WaitForBase();
        var center = Game.CurrentCenter!;
        var guild = center.StaffController.SergeantsGuild!;
        var sergeant = guild.Agents.OfType<BaseAgentController>().First();
        var cost = guild.BoostInfo.boostCost;
        // One gold short is the nearest case that must still be refused; the exact price further
        // down is the first that must pass.
        SetGold(cost - 1);
        center.ObservingModeController.OnObservingRequestedFor(sergeant);
        _player.WaitUntil(() => Screen is not null, "the watch panel", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Expect("Not enough gold.");

        SetGold(cost);
        _player.Wait(0.2);
        _player.Expect("Not enough gold.", shown: false);
        // Read before the boost so that only a rise is asked for, whatever the size of the bonus.
        var work = sergeant.GetStat(Korvel.Agents.Stats.Stat.Work);
        _player.Tap("BuyBoost");
        _player.Wait(0.2);
        Assert.True(sergeant.AgentPremiumController!.HasBoost.CurrentValue);
        Assert.Equal(0, Game.GoldController.GoldLeft);
        Assert.True(sergeant.GetStat(Korvel.Agents.Stats.Stat.Work) > work);
        _player.Expect("Boosted for");
        // The remaining time is part of this text, so it must read differently 1.5 seconds later.
        // Single also demands that it stands on the screen once.
        var left = _player.Texts.Single(text => text.StartsWith("Boosted for", StringComparison.Ordinal));
        _player.Wait(1.5);
        Assert.NotEqual(left, _player.Texts.Single(text => text.StartsWith("Boosted for", StringComparison.Ordinal)));

        // Gold for another boost, so that the returning offer is seen by a player who can pay for
        // it and not with the warning about gold.
        SetGold(cost);
        // Away for a minute longer than the boost lasts: a boost of 300 seconds would mean an
        // absence of 360.
        _player.Minimise(TimeSpan.FromSeconds(guild.BoostInfo.BoostDuration + 60));
        Assert.False(sergeant.AgentPremiumController.HasBoost.CurrentValue);
        // A long absence is summed up first.
        _player.WaitFor("Continue", maxSeconds: 10);
        _player.Tap("Continue");
        _player.Wait(1);
        center.ObservingModeController.OnObservingRequestedFor(sergeant);
        _player.WaitUntil(() => Screen is not null, "the watch panel", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Expect("Boosted for", shown: false);
        _player.Expect("Works harder and walks faster for a while.");
    }

    [Fact]
    public void A_watched_recruit_gets_a_contract_and_an_insurance_by_taps_and_keeps_them()
    {
        WaitForBase();
        var center = Game.CurrentCenter!;
        // Recruits arrive and settle in the course of play, so this may take up to ten minutes of
        // the player's time.
        _player.WaitUntil(
            () => center.RecruitFellowship.Recruits.OfType<RecruitController>().Any(r => r.IsSettled),
            "a recruit to settle in",
            maxSeconds: 600
        );
        var recruit = center.RecruitFellowship.Recruits.OfType<RecruitController>().First(r => r.IsSettled);
        var prices = Game.GameInstanceController!.RecruitPremiumSettings;
        // Exactly the sum of both prices, so the contract must leave the price of the insurance,
        // and the insurance must leave nothing.
        SetGold(prices.GoldForContract + prices.GoldForInsurance);
        center.ObservingModeController.OnObservingRequestedFor(recruit);
        _player.WaitUntil(() => Screen is not null, "the watch panel", maxSeconds: 5);
        _player.Wait(0.5);
        Assert.Equal(0, Screen!.SelectedTab);

        _player.Tap("BuyContract");
        _player.Wait(0.2);
        Assert.True(recruit.HasContract.CurrentValue);
        Assert.Equal(prices.GoldForInsurance, Game.GoldController.GoldLeft);
        _player.Expect("Under contract: stays for good");
        // The gold left still covers the insurance, so the panel has no cause to warn.
        _player.Expect("Not enough gold.", shown: false);

        _player.Tap("BuyInsurance");
        _player.Wait(0.2);
        Assert.True(recruit.HasInsurance.CurrentValue);
        Assert.Equal(0, Game.GoldController.GoldLeft);
        _player.Expect("Insured, in every base");
        // The balance is now zero, yet the warning must stay away because both extras are already
        // bought.
        _player.Expect("Not enough gold.", shown: false);

        // The relaunch builds new objects, so the recruit is found again by the identifier of its
        // entity and not by reference.
        var id = recruit.Entity.Guid;
        // The game's own quit is what saves the purchases, so its end is awaited before the next
        // launch.
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();
        var back = Game.CurrentCenter!.RecruitFellowship.Recruits.OfType<RecruitController>()
            .Single(r => r.Entity.Guid == id);
        Assert.True(back.HasContract.CurrentValue);
        Assert.True(back.HasInsurance.CurrentValue);
    }
}
