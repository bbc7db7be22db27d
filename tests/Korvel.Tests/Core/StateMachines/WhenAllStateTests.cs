/*
 * Checks a state that starts its children together and completes when the last of them has ended,
 * whether by completion or by failure. The children report to machines of their own, and the outer
 * sequence goes on only after the step completes. An interruption is different: it cancels the
 * children still running and fails the sequence.
 */
using Korvel.Core.StateMachines;

namespace Korvel.Tests.Core.StateMachines;

public class WhenAllStateTests : EngineTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void Children_run_together_and_a_failed_child_does_not_fail_the_step()
    {
        var failing = new Latch();
        var machine = SequenceSSM.CreateAndRun(
            new WhenAllState(new Chore("short", 1, _journal), failing, new Chore("long", 3, _journal)),
            new ActionState(() => _journal.Add("after"))
        );
        Assert.Equal(["short starts", "long starts"], _journal);

        // The failed child counts as ended, but the step still waits for "long", which finishes at
        // second 3 (1 + 2).
        failing.Fail(null);
        Advance(1);
        Assert.False(machine.IsFinished);
        Advance(2);

        Assert.True(machine.IsCompleted);
        Assert.Equal("after", _journal[^1]);
    }

    [Fact]
    public void Children_that_finish_at_once_complete_the_step_inside_its_entry()
    {
        // The second step has no children to wait for and must complete on entry, or "after" would
        // never run.
        var machine = SequenceSSM.CreateAndRun(
            new WhenAllState(new EmptyState(), new ActionState(() => _journal.Add("a"))),
            new WhenAllState(),
            new ActionState(() => _journal.Add("after"))
        );

        Assert.True(machine.IsCompleted);
        Assert.Equal(["a", "after"], _journal);
    }

    [Theory]
    [InlineData(InterruptionMode.Cancel)]
    [InlineData(InterruptionMode.Complete)]
    public void Interrupting_cancels_the_unfinished_children_and_fails_the_sequence(InterruptionMode mode)
    {
        var machine = SequenceSSM.CreateAndRun(
            new WhenAllState(new Chore("quick", 1, _journal), new Chore("slow", 5, _journal)),
            new ActionState(() => _journal.Add("after"))
        );
        // At second 2 "quick" is done and "slow" has 3 seconds left, so only "slow" is cancelled.
        Advance(2);

        // Complete gives the same result as Cancel here: "slow" is cancelled, not cut short, and
        // the machine fails without an error.
        machine.Interrupt(mode);
        Advance(5);

        Assert.Equal(["quick starts", "slow starts", "quick done", "slow cancelled"], _journal);
        Assert.True(machine.IsFailed);
        Assert.False(machine.HasError);
    }

    [Fact]
    public void Each_child_has_a_context_of_its_own()
    {
        var child = new Latch();
        var machine = SequenceSSM.CreateAndRun(new WhenAllState(child));
        // The latch keeps the machine it was entered with, which lets the test compare the child's
        // context with the outer one.
        Assert.NotSame(machine.Entity, child.Machine!.Entity);
        Assert.NotSame(machine, child.Machine);
    }
}
