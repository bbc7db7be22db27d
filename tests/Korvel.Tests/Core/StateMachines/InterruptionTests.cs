/*
 * Checks what the Cancel and Complete modes do to a sequence, judged by a journal of the hooks
 * that ran and by the machine's end flags. An interruption goes to the current state, which
 * reports completion or failure. After a completion the machine enters the next states under the
 * same mode, where a Chore skips or cancels itself and an ActionState still does its work.
 */
using Korvel.Core.StateMachines;

namespace Korvel.Tests.Core.StateMachines;

public class InterruptionTests : EngineTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void Cancelling_a_running_state_fails_the_sequence_without_an_error_and_enters_nothing_more()
    {
        var machine = SequenceSSM.CreateAndRun(
            new Chore("cook", 5, _journal),
            new ActionState(() => _journal.Add("serve"))
        );
        Advance(1);

        machine.Cancel();
        // The cancel came at second 1 of 5. This carries the clock past the end of the Chore's
        // wait, which must wake up and return without writing "cook done".
        Advance(5);

        Assert.Equal(["cook starts", "cook cancelled"], _journal);
        Assert.True(machine.IsFailed);
        Assert.False(machine.HasError);
        Assert.Equal(InterruptionMode.Cancel, machine.InterruptionMode);
    }

    [Fact]
    public void Completing_runs_down_the_stack_skipping_interruptible_work_but_doing_instant_work()
    {
        var machine = SequenceSSM.CreateAndRun(
            new Chore("train", 5, _journal),
            new Chore("shower", 5, _journal),
            new ActionState(() => _journal.Add("eat")),
            new Chore("sleep", 5, _journal)
        );

        // The whole stack runs down inside this call, with no time passing: "train" is cut short,
        // the later Chores are skipped on entry and "eat" runs in its turn.
        machine.Interrupt(InterruptionMode.Complete);

        Assert.True(machine.IsCompleted);
        Assert.Equal(["train starts", "train cut short", "shower skipped", "eat", "sleep skipped"], _journal);
        Advance(6);
        Assert.Equal(5, _journal.Count);
    }

    [Fact]
    public void A_state_entered_after_a_cancel_cancels_itself_at_once()
    {
        // This latch answers a cancel with completion, so the sequence goes on with the mode still
        // set to Cancel. The patrol then fails the machine on entry, without ever starting.
        var machine = SequenceSSM.CreateAndRun(
            new InterruptibleLatch(completesOnCancel: true),
            new ActionState(() => _journal.Add("instant work")),
            new Chore("patrol", 1, _journal)
        );

        machine.Interrupt(InterruptionMode.Cancel);

        Assert.True(machine.IsFailed);
        Assert.Equal(["instant work", "patrol cancelled"], _journal);
    }

    [Fact]
    public void Interrupting_a_machine_that_is_new_or_finished()
    {
        var calls = 0;
        var fresh = SequenceSSM.Create(_ => calls++, new Chore("never", 1, _journal));
        // The machine was never started, so a cancel completes it, calls the callback once and
        // enters no state. The second interruption finds it finished and changes nothing.
        fresh.Cancel();
        Assert.True(fresh.IsCompleted);
        Assert.Equal(1, calls);

        fresh.Interrupt(InterruptionMode.Cancel);
        Assert.True(fresh.IsCompleted);
        Assert.Equal(1, calls);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Interrupting_an_instant_state_is_refused_and_the_state_keeps_running()
    {
        var latch = new Latch();
        var machine = SequenceSSM.CreateAndRun(latch, new Chore("later", 1, _journal));

        // Latch does not implement IInterruptibleState, so the cast fails and the exception
        // reaches the caller while the latch stays current.
        Assert.Throws<InvalidCastException>(() => machine.Interrupt(InterruptionMode.Complete));
        Assert.Same(latch, machine.CurrentState);

        // The mode set by the refused call is still in force, so the Chore entered next skips
        // itself.
        latch.Complete();
        Assert.Equal(["later skipped"], _journal);
        Assert.True(machine.IsCompleted);
    }

    [Fact]
    public void An_interruptible_action_that_cancels_its_own_sequence_reports_no_completion()
    {
        SequenceSSM? machine = null;
        var cancelling = new InterruptibleActionState(() => machine!.Cancel());
        // Create and Start are kept apart because the action reads the machine variable: run
        // inside the factory, it would still find null.
        machine = SequenceSSM.Create(cancelling, new ActionState(() => _journal.Add("after")));
        machine.Start();

        Assert.True(machine.IsFailed);
        Assert.False(machine.HasError);
        Assert.Empty(_journal);

        var plain = SequenceSSM.CreateAndRun(new InterruptibleActionState(() => _journal.Add("ran")));
        Assert.True(plain.IsCompleted);
    }

    [Theory]
    [InlineData(InterruptionMode.NotInterrupted)]
    [InlineData((InterruptionMode)7)]
    public void An_interruptible_state_rejects_modes_that_do_not_interrupt(InterruptionMode mode)
    {
        var chore = new Chore("idle", 1, _journal);
        var machine = SequenceSSM.CreateAndRun(chore);

        // Calls the state directly, past the machine, so the check of the mode is the state's own.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => chore.Interrupt(machine, mode));
        Assert.Equal("mode", error.ParamName);
        Assert.Equal(mode, error.ActualValue);
    }
}
