/*
 * Checks the plain timer, which is fixed by a start time, a finish time and a state: its progress,
 * its saved form and how it resumes in a later session. Timers come from the game's scheduler and
 * run on its stepped clock. A loaded timer is only data until Restart gives it a callback and, if
 * it is still pending, puts it back in the schedule.
 */
using Korvel.Core.Serialization;
using Korvel.Services.Timers;

namespace Korvel.Tests.Services.Timers;

public sealed class SimpleTimerTests : TimerTest
{
    [Fact]
    public void Progress_runs_from_0_before_the_start_to_1_at_the_finish()
    {
        var timer = Timers.AddTimer(Now.AddSeconds(10), Now.AddSeconds(20), null);
        // The start is still 10 s away, so the elapsed time is negative while progress is held at
        // 0. After 15 s, 5 of the 10 s are done.
        Assert.Equal(0f, timer.Progress);
        Assert.True(timer.TimeElapsed() < TimeSpan.Zero);

        Advance(15);
        Assert.Equal(0.5f, timer.Progress, 0.01f);
        Assert.Equal(5, timer.TimeLeft().TotalSeconds, 0.05);
    }

    [Fact]
    public void A_new_blank_timer_is_inactive()
    {
        var timer = new SimpleTimer();
        Assert.Equal(SimpleTimerState.None, timer.State);
        // A blank timer has nothing left to wait for, so it reads as full progress although it
        // never ran. State None, not the progress, sets it apart from a finished one.
        Assert.Equal(1f, timer.Progress);
        Assert.Equal(TimeSpan.Zero, timer.TimeLeft());
    }

    [Fact]
    public void A_timer_is_saved_as_its_start_finish_and_state_in_17_bytes()
    {
        var timer = Timers.AddTimer(60f, null);
        var stream = new MemoryStream();
        timer.SaveBinary(new BinaryWriter(stream), SerializationContext.File());

        // Two times of 8 bytes each and one byte for the state.
        Assert.Equal(17, stream.Length);
        var copy = BinarySerializerRuntime.CreateBinaryClone(timer);
        Assert.Equal((timer.StartTime, timer.FinishTime, timer.State), (copy.StartTime, copy.FinishTime, copy.State));
    }

    [Fact]
    public void Saved_timers_go_on_across_an_absence_and_an_overdue_one_calls_back_at_once()
    {
        var fired = new List<string>();
        var saved = BinarySerializerRuntime.GetBytes(
            Timers.AddTimer(TimeSpan.FromMinutes(5), null),
            Timers.AddTimer(TimeSpan.FromMinutes(30), null),
            Expired()
        );

        Reopen(TimeSpan.FromMinutes(10));
        using var reader = new BinaryReader(new MemoryStream(saved));
        // The saved bytes begin with the context, then hold the timers in the order they were
        // passed. Everything must be read in that order from the same reader.
        var context = BinarySerializerRuntime.Deserialize<SerializationContext>(reader, SerializationContext.File());
        var (overdue, pending, expired) = (Read(), Read(), Read());
        // Shows that loading alone starts nothing: the first timer is already overdue here and
        // still stays quiet.
        Advance(1);
        Assert.Empty(fired);

        overdue.Restart(timer => fired.Add($"overdue:{timer.State}"));
        pending.Restart(timer => fired.Add($"pending:{timer.State}"));
        // Already expired when saved, so a restart neither calls back again nor schedules it.
        expired.Restart(timer => fired.Add($"expired:{timer.State}"));
        Assert.Equal(["overdue:ExpiredOnRestart"], fired);
        Assert.Equal([pending], Timers.Timers);

        // 10 min away, 1 s and 19.9 min come to just under the 30 min of the pending timer. The
        // next 0.2 min take it past.
        Advance(TimeSpan.FromMinutes(19.9).TotalSeconds);
        Assert.Single(fired);
        Advance(TimeSpan.FromMinutes(0.2).TotalSeconds);
        Assert.Equal(["overdue:ExpiredOnRestart", "pending:Expired"], fired);

        SimpleTimer Read() => BinarySerializerRuntime.Deserialize<SimpleTimer>(reader, context);
    }

    private SimpleTimer Expired()
    {
        var timer = Timers.AddTimer(1f, null);
        // Completes the timer at once, so that it is saved in its expired state and not as an
        // overdue one.
        timer.FastForward();
        return timer;
    }
}
