using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;

namespace Korvel.Tests.Agents.Schedules;

public class CookTasksTests
{
    // These tests run without a game; a base left current by an earlier test in the process must not be read.
    public CookTasksTests() => Korvel.Shell.Holders.Game.CurrentCenter = null;

    [Fact]
    public void A_dish_abandoned_mid_cooking_gives_back_the_kitchens_count_without_a_meal()
    {
        var kitchen = new KitchenController();
        var abandoned = new CraftFoodTask(kitchen);
        var done = new CraftFoodTask(kitchen);
        done.OnDishStarted();
        done.OnDishFinished();
        abandoned.OnDishStarted();
        Assert.Equal(1, kitchen.FoodBeingCrafted);

        abandoned.Cancel();
        done.Cancel();

        // The finished dish already gave its count back; cancelling it afterwards must not give it twice.
        Assert.Equal(0, kitchen.FoodBeingCrafted);
        Assert.False(abandoned.IsCooking);
    }

    [Fact]
    public void A_delivery_cancelled_on_the_way_takes_only_its_own_meals_off_the_food_on_the_way()
    {
        var dining = new DiningController { FoodOnTheWay = 5 };
        var cancelled = new DeliverFoodTask(new KitchenController(), dining, 0) { FoodsDelivering = 3 };
        var empty = new DeliverFoodTask(new KitchenController(), dining, 1);

        cancelled.Cancel();
        empty.Cancel();

        Assert.Equal(2, dining.FoodOnTheWay);
        Assert.Equal(0, cancelled.FoodsDelivering);
    }
}
