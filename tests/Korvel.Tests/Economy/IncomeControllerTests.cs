/*
 * Tests how hourly income is put together and when it is paid. Activate starts the income, the
 * center's clock pays it into the wallet on each full game hour, and effects, missions and the
 * records of other centers change the amount. The world's clock starts at 05:59, so the payments
 * in a test equal the full hours its passes cross. Tests write foreign records straight into
 * IncomeStatusComponent before activating, so that the first calculation includes them.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Economy.Money;
using Korvel.Services.Registry;

namespace Korvel.Tests.Economy;

public class IncomeControllerTests : EconomyWorld
{
    private static IActiveEffectsController Effects => ServicesRegistry.Get<IActiveEffectsController>()!;

    [Fact]
    public void Income_arrives_on_every_game_hour_and_stops_at_the_safe()
    {
        Income.Activate();
        Assert.Equal(100, Income.TotalIncomePerHour.CurrentValue);
        Assert.Equal(0, Wallet.Money.CurrentValue);

        // Six game minutes lead from 05:59 to 06:05 and cross one full hour. The next passes end
        // at 07:05 and 10:05, which makes five payments, or 500.
        PassGameHours(0.1);
        Assert.Equal(100, Wallet.Money.CurrentValue);
        PassGameHours(1);
        Assert.Equal(200, Wallet.Money.CurrentValue);
        PassGameHours(3);
        Assert.Equal(500, Wallet.Money.CurrentValue);

        // Only 50 of the next 100 fits under the new cap, and the rest is lost.
        SetCashCap(550);
        PassGameHours(1);
        Assert.Equal(550, Wallet.Money.CurrentValue);
    }

    [Fact]
    public void While_paused_the_hours_pay_nothing_and_after_running_again_they_do()
    {
        Income.Activate();
        Income.Pause();
        // The clock runs on to 08:29 and passes three full hours unpaid. They are not made up for
        // later: the hour after Run brings a single payment of 100.
        PassGameHours(2.5);
        Assert.Equal(0, Wallet.Money.CurrentValue);

        Income.Run();
        PassGameHours(1);
        Assert.Equal(100, Wallet.Money.CurrentValue);
    }

    [Fact]
    public void The_center_record_counts_missions_and_bonuses_and_the_total_counts_other_centers_less_wages()
    {
        Effects.AddEffect(new RegularIncomeIncreasePercent(20));
        var status = Income.Entity.GetRequiredInstanceComponent<IncomeStatusComponent>();
        status.CentersIncomes[(int)CenterType.Center2] = 70;
        status.CentersSalaries[(int)CenterType.Center2] = 10;
        Income.Activate();

        Income.AddMissionIncome(50);

        // The percentage covers missions too: (100 + 50) * 1.2 = 180. The total adds the other
        // center's 70 less its wages of 10, giving 240. OtherCentersIncome is that net 60, while
        // GetCenterIncome returns the 70 before wages.
        Assert.Equal(180, status.CentersIncomes[(int)CenterType.Center1]);
        Assert.Equal(240, Income.TotalIncomePerHour.CurrentValue);
        Assert.Equal(10, Income.TotalSalariesPerHour.CurrentValue);
        Assert.Equal(60, Income.OtherCentersIncome.CurrentValue);
        Assert.True(Income.HasCenterIncome(CenterType.Center2));
        Assert.Equal(70, Income.GetCenterIncome(CenterType.Center2));
    }

    [Fact]
    public void A_fractional_income_is_recorded_whole_while_the_other_centers_share_keeps_the_fraction()
    {
        // A tenth of a percent less leaves 99.9. The record cuts it to 99, so the total is 99 + 70
        // = 169, but the others' share is the total less the uncut 99.9, which gives 69.1.
        Effects.AddEffect(new RegularIncomeIncreasePercent(-0.1f));
        var status = Income.Entity.GetRequiredInstanceComponent<IncomeStatusComponent>();
        status.CentersIncomes[(int)CenterType.Center2] = 70;
        Income.Activate();

        Assert.Equal(99, status.CentersIncomes[(int)CenterType.Center1]);
        Assert.Equal(169, Income.TotalIncomePerHour.CurrentValue);
        Assert.Equal(69.1f, Income.OtherCentersIncome.CurrentValue, 0.001f);
    }

    [Fact]
    public void Flat_bonuses_follow_the_regular_income_while_active()
    {
        var flat = new RegularIncomeIncreaseFlat(25);
        Effects.AddEffect(flat);
        Income.Activate();
        Assert.Equal(125, Income.RegularIncome.CurrentValue);

        Effects.AddEffect(new RegularIncomeIncreaseFlat(5));
        Effects.RemoveEffect(flat);
        Assert.Equal(105, Income.RegularIncome.CurrentValue);
        Assert.Equal(105, Income.TotalIncomePerHour.CurrentValue);

        Income.AddMissionIncome(40);
        // Deactivating clears the mission income and the center's record and stops payments.
        // RegularIncome keeps its last value of 105 and no longer follows effects.
        Income.Deactivate();
        Assert.Equal(0, Income.MissionsIncome.CurrentValue);
        Assert.False(Income.HasCenterIncome(CenterType.Center1));
        Assert.Equal(0, Income.GetCenterIncome(CenterType.Center1));
        Effects.AddEffect(new RegularIncomeIncreaseFlat(1000));
        Assert.Equal(105, Income.RegularIncome.CurrentValue);
        PassGameHours(2);
        Assert.Equal(0, Wallet.Money.CurrentValue);
    }

    [Fact]
    public void An_ended_event_earns_and_costs_nothing_more()
    {
        var status = Income.Entity.GetRequiredInstanceComponent<IncomeStatusComponent>();
        status.CentersIncomes[(int)CenterType.ZombieEvent] = 300;
        status.CentersSalaries[(int)CenterType.ZombieEvent] = 20;
        Income.Activate();
        // 100 + 300 - 20 = 380. Purging removes both the income and the wages, so 100 remains.
        Assert.Equal(380, Income.TotalIncomePerHour.CurrentValue);

        Income.PurgeEventIncome(CenterType.ZombieEvent);

        Assert.Equal(100, Income.TotalIncomePerHour.CurrentValue);
        Assert.Equal(0, Income.TotalSalariesPerHour.CurrentValue);
        Assert.Equal(0, Income.OtherCentersIncome.CurrentValue);
        Assert.Equal(0, Income.GetCenterIncome(CenterType.ZombieEvent));
    }

    [Fact]
    public void The_first_base_earns_into_a_wallet_and_record_of_its_own()
    {
        Income.Activate();
        PassGameHours(0.1);
        // Center1's income and clock are stopped first, so the hour passed below can pay into
        // Center0 alone and the shared wallet stays at 100.
        Income.Deactivate();
        Center1.CenterTimeController.Deactivate();

        var center0 = LoadCenter("Center0");
        center0.IncomeController.Activate();
        PassGameHours(1);

        Assert.NotSame(Wallet, center0.MoneyController);
        Assert.NotSame(Income, center0.IncomeController);
        Assert.Equal(100, center0.MoneyController.Money.CurrentValue);
        Assert.Equal(100, Wallet.Money.CurrentValue);
        Assert.Equal(100, center0.IncomeController.TotalIncomePerHour.CurrentValue);
    }
}
