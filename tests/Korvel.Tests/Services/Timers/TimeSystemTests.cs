/*
 * Checks the scheduler that holds the game's timers and completes them as frames pass. Tests add
 * timers through its AddTimer overloads with callbacks from Record, advance the stepped clock and
 * compare the order and states gathered in _fired. They also cover what disturbs that order:
 * cancelling, rushing, pausing, moved finish times, and callbacks that throw or add timers of
 * their own.
 */
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Services.Timers;

public sealed class TimeSystemTests : TimerTest
{
    private readonly List<string> _fired = [];

    /// <summary>
    /// The state is read when the callback runs, so the entry shows what the timer had become by
    /// then.
    /// </summary>
    private Action<ITimer> Record(string name) => timer => _fired.Add($"{name}:{timer.State}");

    [Fact]
    public void Timers_fire_in_the_order_of_their_finish_times_once_each_is_due()
    {
        Timers.AddTimer(5f, Record("five"));
        Timers.AddTimer(TimeSpan.FromSeconds(1), Record("one"));
        // Both timers share this exact finish time, one added by finish and one by start and
        // finish. Ties complete in the order they were added.
        var two = Now.AddSeconds(2);
        Timers.AddTimer(two, Record("two-a"));
        Timers.AddTimer(Now, two, Record("two-b"));
        Timers.AddTimer("three", TimeSpan.FromSeconds(3), Record("three"));

        Advance(0.9);
        Assert.Empty(_fired);
        // Now at 3.1 s, past the third timer but short of the fifth second. Two more seconds make
        // 5.1.
        Advance(2.2);
        Assert.Equal(["one:Expired", "two-a:Expired", "two-b:Expired", "three:Expired"], _fired);
        Advance(2);
        Assert.Equal("five:Expired", _fired[^1]);
        Assert.Empty(Timers.Timers);
    }

    [Fact]
    public void A_cancelled_timer_never_calls_back_and_leaves_when_it_is_due()
    {
        var timer = Timers.AddTimer(1f, Record("cancelled"));
        timer.Cancel();
        Advance(0.5);
        // Cancelling leaves the timer in the list; it is dropped once its finish time comes,
        // without a callback.
        Assert.Single(Timers.Timers);

        Advance(1);

        Assert.Empty(_fired);
        Assert.Empty(Timers.Timers);
        Assert.Equal(1f, timer.Progress);
        Assert.Equal(TimeSpan.Zero, timer.TimeLeft());
    }

    [Fact]
    public void A_fast_forwarded_timer_calls_back_at_once_and_not_again()
    {
        var timer = Timers.AddTimer(10f, Record("rushed"));
        timer.FastForward();
        // The second call must do nothing, and neither must the original finish time, which passes
        // below at 10 s.
        timer.FastForward();
        Assert.Equal(["rushed:Expired"], _fired);

        Advance(11);
        Assert.Equal(["rushed:Expired"], _fired);
        Assert.True(timer.IsExpired);
    }

    [Fact]
    public void A_timer_due_while_the_time_is_paused_completes_on_the_first_frame_after_it_runs()
    {
        Timers.AddTimer(1f, Record("held"));
        Timers.PauseTime();
        // The timer falls due two seconds before the pause ends, but is held back until time runs
        // again.
        Advance(3);
        Assert.Empty(_fired);
        Assert.Equal(0f, Timers.DeltaTime);

        Timers.RunTime();
        Step();

        Assert.Equal(["held:Expired"], _fired);
        // The first frame after the pause counts as one frame of 1/60 s, and not as the 3 s spent
        // paused.
        Assert.Equal(1f / 60, Timers.DeltaTime, 1e-6f);
    }

    [Fact]
    public void A_timer_that_a_callback_starts_already_due_completes_in_the_same_frame()
    {
        Timers.AddTimer(1f, _ =>
        {
            _fired.Add("first");
            // Already due when it is added, in the middle of completing another timer. StepUntil
            // stops at the frame that fires the first one, so the chained entry must come from
            // that same frame.
            Timers.AddTimer(Now.AddSeconds(-1), Record("chained"));
        });

        StepUntil(() => _fired.Count > 0);

        Assert.Equal(["first", "chained:Expired"], _fired);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_due_timers_still_complete()
    {
        // Due together with the next timer and added before it, so the exception comes while the
        // other still waits to complete.
        Timers.AddTimer(1f, _ => throw new InvalidOperationException("The kitchen is on fire."));
        Timers.AddTimer(1f, Record("after"));

        Advance(1.1);

        ExpectError("The kitchen is on fire.");
        Assert.Equal(["after:Expired"], _fired);
    }

    [Fact]
    public void Moving_a_finish_time_re_sorts_the_timer()
    {
        var late = Timers.AddTimer(10f, Record("late"));
        Timers.AddTimer(5f, Record("early"));

        // The finish moves from 10 s to 2 s, ahead of the 5 s timer that was first in line.
        late.ForceAdjust(TimeSpan.FromSeconds(-8));
        Advance(2.1);

        Assert.Equal(["late:Expired"], _fired);
    }

    [Fact]
    public void After_the_game_is_torn_down_no_timer_of_it_completes()
    {
        Timers.AddTimer(1f, Record("orphan"));
        // Taken before the teardown, so that the test can see that the counter let go of the
        // scheduler.
        var counter = TimeCounter.Instance!;

        Game.Disable();
        Advance(2);

        Assert.Empty(_fired);
        Assert.Null(counter.TimeSystem);
    }
}
