/*
 * Checks cash and hourly income on a base that is visited through the center world rather than
 * built by hand. The constructor creates the centers, and each test must visit Center1 before it
 * reads Game.CurrentCenter. Money then goes through that center's own controllers.
 */
using Korvel.Bases.Centers;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Economy;

public class CashInABaseTests : CenterWorldTest
{
    public CashInABaseTests() => CreateCenters();

    [Fact]
    public void Cash_stops_at_the_safe_of_the_base_that_is_loaded()
    {
        Visit(CenterType.Center1);
        var center = Game.CurrentCenter!;

        center.MoneyController.AddMoney(50_000);

        Assert.Equal(10_000, center.MoneyController.MaxMoney.CurrentValue);
        Assert.Equal(10_000, center.MoneyController.Money.CurrentValue);
        Assert.True(center.MoneyController.TrySpendMoney(2500));
        // After the 2500 spend 7500 is left, so a price half a unit higher is refused whole and
        // the balance stays.
        Assert.False(center.MoneyController.TrySpendMoney(7500.5f));
        Assert.Equal(7500, center.MoneyController.Money.CurrentValue);
    }

    [Fact]
    public void Income_arrives_every_game_hour_of_the_loaded_bases_clock()
    {
        Visit(CenterType.Center1);
        var center = Game.CurrentCenter!;
        center.IncomeController.Activate();
        center.IncomeController.AddMissionIncome(200);
        var before = center.MoneyController.Money.CurrentValue;

        // Ninety real seconds are three game hours, and 200 an hour gives 600. Comparing with the
        // balance read beforehand keeps the starting cash out of the sum.
        Advance(30 * 3);

        Assert.Equal(before + 600, center.MoneyController.Money.CurrentValue);
        Assert.Same(Game.MoneyController, center.MoneyController);
    }
}
