/*
 * Checks the kitchen's food count, the bonus its meals carry and the choice of a cooking place.
 * The constructor loads the kitchen, and the tests then drive it by calling its crafting callbacks
 * directly instead of running cooks. How much food is enough depends on the recruits in the
 * current center's fellowship, so tests about amounts add recruits first.
 */
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases.Food;

public sealed class KitchenTests : FoodWorld
{
    public KitchenTests() => LoadKitchen();

    /// <summary>
    /// The need is rounded up to whole portions: 7 recruits need 10.5, so 11 is enough and 10 is
    /// not. With no recruits, zero portions are enough.
    /// </summary>
    [Theory]
    [InlineData(10, 15, true)]
    [InlineData(10, 14, false)]
    [InlineData(7, 11, true)]
    [InlineData(7, 10, false)]
    [InlineData(0, 0, true)]
    public void Enough_is_one_and_a_half_portions_a_recruit(int recruits, int portions, bool enough)
    {
        for (var i = 0; i < recruits; i++)
            Game.CurrentCenter!.RecruitFellowship.AddInitializedRecruit(SpawnRecruit());
        Kitchen.CraftedFood.Value = portions;

        Assert.Equal(enough, Kitchen.EnoughFoodCrafted);
    }

    [Fact]
    public void A_dish_done_past_the_target_adds_nothing_and_the_cart_shows_its_pot_only_while_it_holds_food()
    {
        Game.CurrentCenter!.RecruitFellowship.AddInitializedRecruit(SpawnRecruit());
        var pot = KitchenScene.FoodCart!.pot!;
        Assert.False(pot.ActiveSelf);

        // One recruit needs 1.5 portions, so the target is 2 and the third dish is the one that
        // must add nothing. Each start is paired with a finish, which brings the count of food
        // being crafted back to zero.
        for (var i = 0; i < 3; i++)
        {
            Kitchen.OnFoodCraftingStarted();
            Kitchen.OnFoodCraftingFinished();
        }

        Assert.Equal(2, Kitchen.CraftedFood.Value);
        Assert.Equal(0, Kitchen.FoodBeingCrafted);
        Assert.True(pot.ActiveSelf);
        // A withdrawal gives at most what is there, so asking for the largest int empties the cart
        // and the next request gets 0.
        Assert.Equal(2, Kitchen.WithdrawFood(int.MaxValue));
        Assert.Equal(0, Kitchen.WithdrawFood(5));
        Assert.False(pot.ActiveSelf);
    }

    [Fact]
    public void A_purchase_seasons_the_food_at_once_but_the_meals_only_after_the_next_cooking_ends()
    {
        var cooked = CookFood + StoveFood + 1;
        Assert.Equal(cooked, Kitchen.FoodEffect.CurrentValue.food);
        Assert.Equal(cooked, Kitchen.CraftedFoodEffect.food);
        Assert.Equal(5, Kitchen.FoodEffect.CurrentValue.maxHp);

        Assert.True(Finish(((Korvel.Bases.Facilities.FacilityBehaviour)Kitchen.Facilities[2]).Upgrade(force: true)));

        Assert.Equal(cooked + 2, Kitchen.FoodEffect.CurrentValue.food);
        Assert.Equal(cooked, Kitchen.CraftedFoodEffect.food);
        // CraftedFoodEffect keeps its old value through the upgrade and takes over the current
        // FoodEffect only when the cooking phase ends.
        Kitchen.OnCraftFoodPhaseFinished(null!);
        Assert.Equal(cooked + 2, Kitchen.CraftedFoodEffect.food);
    }

    [Fact]
    public void A_cook_finds_only_a_free_cooking_place()
    {
        var cook = Spawn();
        var first = Kitchen.GetCraftFacility(cook)!;
        // Frees the place just handed out, so that the flags set below decide what is free.
        first.ForceFree(-1);
        var stove = (Korvel.Bases.Facilities.BaseMultiInteractionFacility)Kitchen.Facilities[0];
        var table = (Korvel.Bases.Facilities.BaseMultiInteractionFacility)Kitchen.Facilities[1];

        stove.interactionInfos[0].IsOccupied = true;
        Assert.Same(table, Kitchen.GetCraftFacility(cook));
        table.interactionInfos[0].IsOccupied = true;
        Assert.Null(Kitchen.GetCraftFacility(cook));
    }
}
