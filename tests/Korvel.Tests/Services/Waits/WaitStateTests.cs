/*
 * Checks the states that make a sequence wait: for seconds, timers, dates, frames or an
 * interruption. `Run` puts the wait in front of a `Note` state and writes the outcome to a shared
 * journal. An empty journal means the sequence is still waiting, "next" then "done" means it went
 * on and completed, and "failed" alone means it was cancelled. Time moves only through `Advance`
 * and `Step`, so the tests can stop just before and just after a wait's end.
 */
using Korvel.Core.StateMachines;
using Korvel.Services.Timers;
using Korvel.Services.Waits;
using Korvel.Tests.Services.Timers;

namespace Korvel.Tests.Services.Waits;

public sealed class WaitStateTests : TimerTest
{
    private readonly List<string> _journal = [];

    private SequenceSSM Run(IStackState wait) =>
        SequenceSSM.CreateAndRun(
            machine => _journal.Add(machine.IsCompleted ? "done" : "failed"),
            wait,
            new Note(_journal, "next")
        );

    [Fact]
    public void A_wait_of_seconds_lets_the_sequence_go_on_once_they_have_passed()
    {
        Run(new WaitState(2));
        // 1.9 seconds fall short of the two, and the further 0.2 bring the total to 2.1.
        Advance(1.9);
        Assert.Empty(_journal);
        Advance(0.2);
        Assert.Equal(["next", "done"], _journal);
    }

    [Fact]
    public void A_wait_cancelled_half_way_fails_at_once_and_stays_failed_when_its_delay_ends()
    {
        var machine = Run(new WaitState(2));
        Advance(1);

        machine.Cancel();
        Assert.Equal(["failed"], _journal);
        // Takes the total to three seconds, past the original end at two, so a delay left running
        // would have had its chance to change the journal.
        Advance(2);

        Assert.Equal(["failed"], _journal);
    }

    /// <summary>
    /// Cancelling fails the sequence, while completing lets it run on to the end. In both cases a
    /// delay that reports back late must change neither the journal nor the log.
    /// </summary>
    [Theory]
    [InlineData(InterruptionMode.Cancel, new[] { "failed" })]
    [InlineData(InterruptionMode.Complete, new[] { "next", "done" })]
    public void A_delay_that_ends_after_an_interruption_does_nothing(InterruptionMode mode, string[] outcome)
    {
        var wait = new WaitState(2);
        var machine = Run(wait);
        machine.Interrupt(mode);
        var logged = new List<string>();
        // Listens to the log only around the late call, so that messages from the interruption
        // itself are not counted.
        void Heard(LogEntry entry) => logged.Add(entry.Message);
        Log.Written += Heard;
        try
        {
            // As the delay would, had it not been called off: it reaches the state with its machine.
            ((IWaited)wait).Waited(machine);
        }
        finally
        {
            Log.Written -= Heard;
        }

        Assert.Equal(outcome, _journal);
        Assert.Empty(logged);
    }

    /// <summary>
    /// The same state object is used twice. It is entered again at 1 s, so its new end is at 3 s:
    /// at 2.5 s the first delay's end at 2 s has passed without effect, and at 3.1 s the wait is
    /// over.
    /// </summary>
    [Theory]
    [InlineData(InterruptionMode.Cancel)]
    [InlineData(InterruptionMode.Complete)]
    public void A_wait_entered_again_after_an_interruption_waits_its_whole_time(InterruptionMode mode)
    {
        var wait = new WaitState(2);
        Run(wait).Interrupt(mode);
        // Drops what the interrupted first run wrote, so that only the second run is judged.
        _journal.Clear();
        Advance(1);

        // The first delay would end a second after this entry; only the new one ends it.
        Run(wait);
        Advance(1.5);
        Assert.Empty(_journal);
        Advance(0.6);
        Assert.Equal(["next", "done"], _journal);
    }

    /// <summary>
    /// The timer is set even while time is paused, but three seconds do not end its wait of one. A
    /// single step after time runs again does.
    /// </summary>
    [Fact]
    public void A_timer_wait_holds_while_the_game_time_is_paused_and_ends_after_it_runs_again()
    {
        Timers.PauseTime();
        SimpleTimer? started = null;
        Run(new WaitTimerState(1, new Receiver(timer => started = timer)));
        Advance(3);
        Assert.Empty(_journal);
        Assert.NotNull(started);

        Timers.RunTime();
        Step();

        Assert.Equal(["next", "done"], _journal);
        Assert.Equal(SimpleTimerState.Expired, started.State);
    }

    /// <summary>
    /// Even a moment an hour ago does not end the wait on entry; the timer has to be updated once.
    /// </summary>
    [Fact]
    public void A_wait_for_a_time_already_past_ends_at_the_next_update()
    {
        Run(new WaitDateTimeState(Now.AddHours(-1)));
        Assert.Empty(_journal);
        Step();
        Assert.Equal(["next", "done"], _journal);
    }

    [Fact]
    public void Interrupting_a_timer_wait_cancels_its_timer()
    {
        var machine = Run(new WaitDateTimeState(Now.AddSeconds(5)));
        // The timer is picked up before the interruption, while it is sure to be in the list, so
        // its state can be checked afterwards.
        var timer = Timers.Timers[0];

        machine.Interrupt(InterruptionMode.Complete);

        Assert.Equal(SimpleTimerState.Canceled, timer.State);
        Assert.Equal(["next", "done"], _journal);
        // Goes past the five seconds to show that the cancelled timer does not complete the
        // sequence a second time.
        Advance(6);
        Assert.Equal(["next", "done"], _journal);
    }

    [Fact]
    public void A_wait_of_five_frames_ends_on_the_fifth_frame_and_one_for_the_next_frame_on_the_next()
    {
        Run(new WaitForFramesState(5));
        Step(4);
        Assert.Empty(_journal);
        Step();
        Assert.Equal(["next", "done"], _journal);

        _journal.Clear();
        Run(new WaitForNextFrameState());
        Assert.Empty(_journal);
        Step();
        Assert.Equal(["next", "done"], _journal);
    }

    /// <summary>
    /// No amount of time ends this wait. The interruption's mode alone decides whether the sequence
    /// goes on or fails.
    /// </summary>
    [Theory]
    [InlineData(InterruptionMode.Complete, new[] { "next", "done" })]
    [InlineData(InterruptionMode.Cancel, new[] { "failed" })]
    public void A_wait_for_cancellation_holds_until_an_interruption_decides(InterruptionMode mode, string[] outcome)
    {
        var machine = Run(new WaitForCancellationState());
        Advance(10);
        Assert.Empty(_journal);

        machine.Interrupt(mode);

        Assert.Equal(outcome, _journal);
    }

    /// <summary>
    /// Completing the machine carries it through the states still ahead. The frame wait entered on
    /// the way must end without a `Step`, or "done" would be missing here.
    /// </summary>
    [Fact]
    public void A_frame_wait_entered_while_its_sequence_is_being_completed_ends_without_waiting()
    {
        var machine = SequenceSSM.CreateAndRun(
            machine => _journal.Add(machine.IsCompleted ? "done" : "failed"),
            new WaitForCancellationState(),
            new WaitForFramesState(5)
        );
        machine.Interrupt(InterruptionMode.Complete);
        Assert.Equal(["done"], _journal);
    }

    private sealed class Note(List<string> journal, string text) : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            // The text is written before the state reports completion, because that report moves
            // the machine on and may write "done" at once.
            journal.Add(text);
            stateMachine.StateCompleted(this);
        }
    }

    private sealed class Receiver(Action<SimpleTimer> onSet) : ITimerSetCallbackReceiver
    {
        public void OnTimerSet(SimpleTimer timer) => onSet(timer);
    }
}
