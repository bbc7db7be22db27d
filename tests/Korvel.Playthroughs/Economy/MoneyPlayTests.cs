using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Economy;

/// <summary>Cash and gold in the running game: a new game's wallet, the hourly income, and a quit and a return.</summary>
public sealed class MoneyPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private void WaitForBase() => _player.WaitForBase(withStaff: false);

    [Fact]
    public void A_new_game_earns_its_income_every_game_hour_up_to_the_safe_and_keeps_its_cash_and_gold_across_a_return()
    {
        WaitForBase();
        var wallet = Current.MoneyController;
        var income = Current.IncomeController;
        Assert.True(income.IsActive);
        // The staff's wages come out of the regular income.
        Assert.Equal(
            Center1Base.RegularIncome - Current.StaffController.Wages.CurrentValue,
            income.TotalIncomePerHour.CurrentValue
        );
        Assert.Equal(MoneyBalance.StartGold, Game.GoldController.Gold.CurrentValue);
        var cap = wallet.MaxMoney.CurrentValue;
        Assert.True(cap >= MoneyBalance.StartCash, $"The first safe holds {cap}, less than the starting cash.");

        // Two and a half game hours pass two or three full hours of the base's clock.
        var before = wallet.Money.CurrentValue;
        _player.Wait(75);
        var earned = wallet.Money.CurrentValue - before;
        Assert.Contains(
            earned,
            new[] { 2, 3 }.Select(hours => Math.Min(hours * income.TotalIncomePerHour.CurrentValue, cap - before))
        );

        Assert.True(wallet.TrySpendMoney(100));
        Game.GoldController.AddGold(5, realMoney: false);
        var cash = wallet.Money.CurrentValue;
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();

        Assert.Equal(CenterType.Center1, Current.CenterType);
        // No time away pays nothing offline, but the return sets the clock to the start of the recruits' next phase, an
        // hour whose income the running clock may then pay.
        Assert.InRange(Current.MoneyController.Money.CurrentValue, cash, cash + income.TotalIncomePerHour.CurrentValue);
        Assert.Equal(MoneyBalance.StartGold + 5, Game.GoldController.Gold.CurrentValue);
    }
}
