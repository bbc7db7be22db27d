/*
 * Checks that the calendar gives one reward a day, holds an untaken one, and moves on at the
 * midnight after it is taken. The constructor gives the time system a counter and starts it, and
 * each test calls Activate before it reads the calendar. PassMidnight moves the clock and then
 * steps, so that the new day is noticed.
 */
using Korvel.Offers.Calendar;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Offers.Calendar;

/// <summary>A base whose calendar pays 5 gold on the first day and 7 on the second.</summary>
public sealed class CalendarControllerTests : CenterWorldTest
{
    public CalendarControllerTests()
    {
        new SceneObject("Time").Spawn().Add(new TimeCounter()).SetTimeSystem(Game.TimeSystem);
        Game.TimeSystem.RunTime();
    }

    private static CalendarController Calendar => Game.GameInstanceController!.CalendarController;

    private static CalendarStatus Status => Game.GameInstanceController!.Entity.GetOrAddComponent<CalendarStatus>();

    private static int Gold => Game.GameInstanceController!.GoldController.Gold.CurrentValue;

    private (int index, bool canTake) State =>
        (Calendar.CurrentRewardIndex.CurrentValue, Calendar.CanTakeCurrentReward.CurrentValue);

    /// <summary>Lets the clock run past the coming midnight, plus the given whole days.</summary>
    private void PassMidnight(int extraDays = 0)
    {
        // At 22:00 with three extra days this skips 2 hours, 3 days and 1 second; the second puts
        // the clock past midnight, not on it.
        Clock.Skip(App.Time.Date.AddDays(1 + extraDays) - App.Time + TimeSpan.FromSeconds(1));
        Step(2);
    }

    [Fact]
    public void One_reward_a_day_and_missed_days_wait()
    {
        Calendar.Activate();
        var gold = Gold;
        Assert.Equal((0, true), State);

        // Four midnights pass, yet the index stays at 0 because the first reward was not taken.
        PassMidnight(extraDays: 3);
        Assert.Equal((0, true), State);

        Assert.True(Calendar.TakeCurrentReward());
        Assert.False(Calendar.TakeCurrentReward());
        Assert.Equal((gold + 5, (0, false)), (Gold, State));

        PassMidnight();
        Assert.Equal((1, true), State);
        Assert.True(Calendar.TakeCurrentReward());
        // Both days together pay 5 + 7 = 12.
        Assert.Equal(gold + 12, Gold);

        PassMidnight();
        Assert.True(Calendar.RewardsOver!.CurrentValue);
        Assert.Null(Status._endDayTimer);
    }

    [Fact]
    public void The_grant_finds_the_reward_already_taken()
    {
        Calendar.Activate();
        bool? claimableAtGrant = null;
        // Subscribing to a reactive property delivers its current value at once, which fills the
        // variable. It is cleared below so that the next value caught is the grant's.
        using var sub = Game.GameInstanceController!.GoldController.Gold.Subscribe(_ =>
            claimableAtGrant ??= Calendar.CanTakeCurrentReward.CurrentValue
        );
        claimableAtGrant = null;

        Calendar.TakeCurrentReward();

        // A null would fail here too, so this also proves that the gold changed. The reward must
        // be marked as taken before the gold is added.
        Assert.False(claimableAtGrant);
    }

    [Fact]
    public void In_the_days_last_second_the_next_timer_ends_at_midnight_and_later_than_now()
    {
        // Leaves 400 ms of the day, less than a whole second, where a timer length cut to seconds
        // would be zero.
        Clock.Skip(App.Time.Date.AddDays(1) - App.Time - TimeSpan.FromMilliseconds(400));
        var midnight = App.Time.Date.AddDays(1);

        Calendar.Activate();

        Assert.Equal(midnight, Status._endDayTimer!.FinishTime);
        Assert.True(Status._endDayTimer.FinishTime > App.Time);
        Step();
        // The step must not swap the timer for one that ends a day later.
        Assert.Equal(midnight, Status._endDayTimer!.FinishTime);
    }
}
