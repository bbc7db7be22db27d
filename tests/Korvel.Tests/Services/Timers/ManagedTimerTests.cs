/*
 * Checks a timer whose work runs at an adjustable speed, so that the wall-clock time left is the
 * work left divided by TimeScale. Started makes and starts one whose callback records its state in
 * _fired. Advance then moves the stepped clock, on which the game's scheduler, seen through
 * Timers, completes what is due. The last tests save a timer, reopen the game after an absence and
 * restart it with the time away.
 */
using Korvel.Core.Serialization;
using Korvel.Services.Timers;

namespace Korvel.Tests.Services.Timers;

public sealed class ManagedTimerTests : TimerTest
{
    private readonly List<SimpleTimerState> _fired = [];

    private ManagedTimer Started(float seconds, float scale)
    {
        var timer = new ManagedTimer(seconds, scale, done => _fired.Add(done.State));
        timer.Start();
        return timer;
    }

    [Fact]
    public void A_timer_at_double_speed_finishes_in_half_the_time()
    {
        var timer = Started(60, 2);

        // At speed 2 the 60 s of work take 30 s. After 29.9 s, 59.8 s of it are done, a progress
        // of about 0.997.
        Advance(29.9);
        Assert.Empty(_fired);
        Assert.InRange(timer.Progress, 0.99f, 1f);
        Advance(0.2);

        Assert.Equal([SimpleTimerState.Expired], _fired);
        Assert.Equal(1f, timer.Progress);
    }

    [Fact]
    public void Doubling_the_speed_halves_the_wall_clock_time_left_and_re_sorts_the_timer()
    {
        var slow = Started(100, 1);
        var other = Started(80, 1);
        Advance(40);

        // 60 s of work remain, which take 30 s at double speed, yet still count as one minute
        // without the scale. The timer now finishes before the other, which has 40 s left; the
        // list holds the soonest finish last.
        slow.TimeScale = 2;

        Assert.Equal(30, slow.TimeLeft().TotalSeconds, 0.1);
        Assert.Equal(30, (slow.FinishTime - Now).TotalSeconds, 0.1);
        Assert.Equal(1f, slow.MinutesLeftWithoutScale(), 0.01f);
        Assert.Equal([other, slow], Timers.Timers);
    }

    [Fact]
    public void A_stopped_timer_never_finishes_but_still_estimates_its_work_left()
    {
        var timer = Started(120, 0);
        Advance(10);

        // At speed 0 there is no finish to compute, so TimeLeft gives a fixed 5555 days. The
        // estimate counts the remaining work as if at speed one, and the ten seconds stopped took
        // nothing off it.
        Assert.Equal(TimeSpan.FromDays(5555), timer.TimeLeft());
        Assert.Equal(120, timer.EstimatedTimeLeft().TotalSeconds, 0.01);
        Assert.Equal(2f, timer.MinutesLeftWithoutScale());

        timer.TimeScale = 1;
        Advance(120.1);
        Assert.Equal([SimpleTimerState.Expired], _fired);
    }

    [Fact]
    public void A_timer_without_work_finishes_on_the_next_frame()
    {
        Started(0, 1);
        // Start itself must not call back, even with no work to do; completion is left to the
        // scheduler's next frame.
        Assert.Empty(_fired);
        Step();
        Assert.Equal([SimpleTimerState.Expired], _fired);
    }

    [Fact]
    public void A_cancelled_timer_stops_advancing_and_never_calls_back()
    {
        var timer = Started(10, 1);
        Advance(2);
        timer.Cancel();
        // Read after the cancel, so the comparison shows that the 20 s that follow add nothing.
        var progress = timer.Progress;

        Advance(20);

        Assert.Equal(progress, timer.Progress);
        Assert.Empty(_fired);
        Assert.Empty(Timers.Timers);
    }

    [Fact]
    public void A_negative_adjustment_brings_the_finish_nearer()
    {
        var timer = Started(60, 1);
        // 60 - 50 leaves 10 s, so the timer is due just before the 10.1 s have passed.
        timer.ForceAdjust(TimeSpan.FromSeconds(-50));

        Advance(10.1);

        Assert.Equal([SimpleTimerState.Expired], _fired);
    }

    [Fact]
    public void A_saved_timer_counts_the_time_away_at_speed_one_and_finishes_at_its_saved_time()
    {
        var timer = Started(600, 0.5f);
        Advance(60);
        var stream = new MemoryStream();
        timer.SaveBinary(new BinaryWriter(stream), SerializationContext.File());
        // Four bytes more than the 17 of a SimpleTimer.
        Assert.Equal(21, stream.Length);
        var saved = BinarySerializerRuntime.GetBytes(timer);
        var finish = timer.FinishTime;

        Reopen(TimeSpan.FromMinutes(5));
        var loaded = BinarySerializerRuntime.LoadFromBytes<ManagedTimer>(saved);
        Assert.Equal(finish, loaded.FinishTime);
        // Before saving, 60 s at half speed did 30 s of work. The 300 s away count in full, giving
        // 330 of 600. The finish still stays at the saved time, 1200 s after the start, and not at
        // the earlier moment when the remaining 270 s of work would end.
        loaded.Restart(TimeSpan.FromMinutes(5), done => _fired.Add(done.State));

        Assert.Equal(330f / 600, loaded.Progress, 0.01f);
        StepUntil(() => _fired.Count > 0, maxSeconds: 1200);
        Assert.Equal(finish, Now, TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void A_saved_timer_that_is_done_after_the_time_away_calls_back_at_once()
    {
        var saved = BinarySerializerRuntime.GetBytes(Started(60, 1));

        Reopen(TimeSpan.FromMinutes(2));
        BinarySerializerRuntime
            .LoadFromBytes<ManagedTimer>(saved)
            .Restart(TimeSpan.FromMinutes(2), done => _fired.Add(done.State));

        // The callback has run inside Restart, without a frame, and its state tells an overdue
        // timer from one that ran out during play.
        Assert.Equal([SimpleTimerState.ExpiredOnRestart], _fired);
    }
}
