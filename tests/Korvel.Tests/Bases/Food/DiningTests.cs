/*
 * Runs the dining hall with cooks at the desk and recruits on their dinner task, and checks that
 * food, seats, desk places and the queue are booked and given back. A recruit waits in line, is
 * served at the desk for ServeTime and eats at the one bought table for MealTime, which ends in
 * the message kept in _meals. Where service is needed, the cook and the food are put in place
 * before the recruit sets out.
 */
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases.Food;

public sealed class DiningTests : FoodWorld
{
    private readonly List<RecruitInteractedWithFacilityMessage> _meals = [];

    public DiningTests()
    {
        LoadKitchen();
        LoadDining();
        Game.MessageBroker!.Receive<RecruitInteractedWithFacilityMessage>().Subscribe(_meals.Add);
    }

    /// <summary>A cook's delivery: withdrawn from the kitchen first, put down in the hall later.</summary>
    private void Deliver(int portions)
    {
        Dining.FoodOnTheWay += portions;
        Dining.ReceiveFood(portions);
    }

    private (RecruitController Recruit, RecruitDinnerTask Task) GoToDinner()
    {
        var recruit = SpawnRecruit();
        var task = new RecruitDinnerTask();
        // The task goes straight to the recruit's brain and moves on as the test steps the game.
        // It is returned as well, because the bookings are read from the task.
        recruit.Brain!.SetTask(task, null);
        return (recruit, task);
    }

    [Fact]
    public void Recruits_waiting_in_line_are_served_one_after_another_by_one_cook_and_each_eats_its_meal()
    {
        ArrivedCook();
        Deliver(3);
        var diners = Enumerable.Range(0, 3).Select(_ => GoToDinner()).ToList();

        // A single cook serves one recruit at a time, so the limit allows 3 * (12 + 3) = 45
        // seconds and 20 more for walking.
        StepUntil(() => _meals.Count == 3, maxSeconds: 3 * (ServeTime + MealTime) + 20);

        // Compared as sets, so the test does not depend on who finishes eating first.
        Assert.Equal(
            diners.Select(d => (object)d.Recruit).ToHashSet(),
            _meals.Select(m => (object)m.Recruit).ToHashSet()
        );
        Assert.All(_meals, meal => Assert.IsType<DiningTable>(meal.Facility));
        Assert.Equal(0, Dining.Foods.CurrentValue);
        Assert.Equal(0, Dining.BookedFood);
        Assert.Equal(0, Dining.Queue!.Length);
        Assert.All(Dining.Tables[0].interactionInfos, seat => Assert.False(seat.IsOccupied));
        Assert.All(diners, d => Assert.Equal(-1, d.Task.BookedSeat));
    }

    [Fact]
    public void A_recruit_let_in_on_food_still_on_the_way_gives_its_booking_back_once_served()
    {
        ArrivedCook();
        Dining.FoodOnTheWay = 1;
        var (_, task) = GoToDinner();

        StepUntil(() => _meals.Count == 1, maxSeconds: ServeTime + MealTime + 20);

        // With 0 on the counter and 1 on the way, a booking that was kept would give 0 + 1 - 1 = 0
        // and turn HasFood false.
        Assert.Equal(0, Dining.BookedFood);
        Assert.False(task.IsFoodBooked);
        Assert.True(Dining.HasFood);
        Deliver(1);
        Assert.True(Dining.HasFood);
    }

    [Fact]
    public void When_the_last_portion_is_spent_and_nothing_cooks_the_line_is_sent_away()
    {
        ArrivedCook();
        Deliver(1);
        var (_, first) = GoToDinner();
        // The second recruit sets out only when the first is under way, so he is the one left in
        // line when the only portion goes.
        StepUntil(() => first.IsInProgress, maxSeconds: 20);
        var (second, secondTask) = GoToDinner();
        StepUntil(() => Dining.Queue!.IsInQueue(second), maxSeconds: 20);

        StepUntil(() => _meals.Count == 1, maxSeconds: ServeTime + MealTime + 5);

        // With no food to come, the waiting task is ended and the brain has moved on to another
        // one; otherwise the recruit would stand in line for good.
        Assert.False(secondTask.IsRunning);
        Assert.Equal(0, Dining.Queue!.Length);
        Assert.NotSame(secondTask, second.Brain!.CurrentTask);
    }

    [Fact]
    public void A_recruit_cancelled_in_the_line_gives_back_nothing_another_booked()
    {
        ArrivedCook();
        Deliver(2);
        var (_, first) = GoToDinner();
        StepUntil(() => first.IsFoodBooked, maxSeconds: 20);
        var (second, secondTask) = GoToDinner();
        StepUntil(() => Dining.Queue!.IsInQueue(second), maxSeconds: 20);
        // Taken just before the cancellation, so the comparison holds whichever seats the first
        // recruit has booked by then.
        var seats = Dining.Tables[0].interactionInfos.Select(seat => seat.IsOccupied).ToList();

        secondTask.Cancel();

        // The remaining booking and the desk place belong to the first recruit, so cancelling the
        // one behind him must not lower or free them.
        Assert.Equal(1, Dining.BookedFood);
        Assert.Equal(seats, Dining.Tables[0].interactionInfos.Select(seat => seat.IsOccupied));
        Assert.True(Dining.Desk!.interactionInfos[0].IsOccupied);
        Assert.Equal(0, Dining.Queue!.Length);
    }

    [Fact]
    public void A_cook_taken_off_mid_serving_leaves_the_served_recruit_to_eat_and_the_line_to_wait_for_another()
    {
        var cook = ArrivedCook();
        Deliver(2);
        var (_, first) = GoToDinner();
        // BookedCook stays below zero until the recruit has a cook, so the cook is taken off below
        // only after he has been assigned.
        StepUntil(() => first.BookedCook >= 0, maxSeconds: 20);
        var (second, _) = GoToDinner();
        StepUntil(() => Dining.Queue!.IsInQueue(second), maxSeconds: 20);

        cook.ClearDiningHall();
        StepUntil(() => _meals.Count == 1, maxSeconds: ServeTime + MealTime + 5);
        // Passing a whole serving time without a cook shows that the second recruit is truly
        // waiting and not merely slow to be served.
        Advance(ServeTime);

        Assert.True(Dining.Queue!.IsInQueue(second));
        Assert.Equal(0, Dining.BookedFood);
        Assert.All(Dining.Desk!.interactionInfos, slot => Assert.False(slot.IsOccupied));

        ArrivedCook();
        StepUntil(() => _meals.Count == 2, maxSeconds: ServeTime + MealTime + 20);
        Assert.Same(second, _meals[1].Recruit);
    }

    /// <summary>
    /// There is food when counter + on the way - booked is above zero: 0 + 6 - 5 = 1 passes, while
    /// 0 + 5 - 5 = 0 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 5, true)]
    [InlineData(0, 5, 5, false)]
    [InlineData(2, 0, 1, true)]
    [InlineData(0, 0, 0, false)]
    public void Food_counts_what_is_on_the_counter_and_on_the_way_less_what_is_booked(
        int onCounter,
        int onTheWay,
        int booked,
        bool hasFood
    )
    {
        Deliver(onCounter);
        // Set after Deliver, which changes the same count.
        Dining.FoodOnTheWay = onTheWay;
        var recruit = SpawnRecruit();
        for (var i = 0; i < booked; i++)
            Dining.BookFood(recruit);

        Assert.Equal(hasFood, Dining.HasFood);
    }

    [Fact]
    public void The_tray_shows_empty_single_or_stack_and_goes_with_the_portions_when_the_delivering_ends()
    {
        var tray = DiningScene._foodTray!;
        bool[] Shown() => [tray._emptyTray!.ActiveSelf, tray._singleTray!.ActiveSelf, tray._trayStack!.ActiveSelf];
        Assert.Equal([false, false, false], Shown());

        Deliver(1);
        Assert.Equal([false, true, false], Shown());
        Deliver(2);
        Assert.Equal([false, false, true], Shown());
        // The counter holds 1 + 2 = 3 portions, so three spendings bring it to zero and the empty
        // tray appears.
        Dining.SpendFood(SpawnRecruit());
        Dining.SpendFood(SpawnRecruit());
        Dining.SpendFood(SpawnRecruit());
        Assert.Equal([true, false, false], Shown());

        Deliver(4);
        // Ending the delivery drops the 4 portions left and hides all three trays, whereas running
        // out of food leaves the empty tray in sight.
        Dining.OnDeliveringTheFoodsPhaseFinished(null!);
        Assert.Equal(0, Dining.Foods.CurrentValue);
        Assert.Equal([false, false, false], Shown());
    }

    [Fact]
    public void Five_cooks_take_the_five_slots_and_any_slot_number_finds_a_cook_point()
    {
        var cooks = Enumerable.Range(0, 6).Select(_ => ArrivedCook()).ToList();

        // Slots are given out from 0 upwards, and the sixth cook gets -1, which stands for no
        // slot.
        Assert.Equal([0, 1, 2, 3, 4, -1], cooks.Select(cook => cook.CookIndex));
        Assert.Same(Dining.Desk!._cooksInteractionPoints[0], Dining.CookInfo(-1));
        // The desk has only two cook points, so slot 7 maps to 7 % 2 = 1, while the -1 of a cook
        // without a slot gives point 0.
        Assert.Same(Dining.Desk._cooksInteractionPoints[1], Dining.CookInfo(7));
        cooks[2].ClearDiningHall();
        Assert.Equal(-1, cooks[2].CookIndex);
        // Only slot 2 is free after the clearing, so the cook who was left without a slot gets
        // that one.
        Assert.Equal(2, Dining.AssignCook(cooks[5]));
    }
}
