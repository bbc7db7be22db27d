/*
 * Checks the life of a sequence machine, which enters its states one at a time, moves on when the
 * current one reports completion and ends when one reports failure. The tests drive it with
 * instant states, with Chores that wait on the game clock and with Latches that report when told
 * to, and a journal records what ran. States may also push, insert or replace other states while
 * the machine runs, and a callback learns of its end.
 */
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Shell.Errors;

namespace Korvel.Tests.Core.StateMachines;

public class SequenceSSMTests : EngineTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void Instant_states_run_in_order_and_the_callback_fires_once_before_the_factory_returns()
    {
        var calls = 0;
        var machine = SequenceSSM.CreateAndRun(
            _ => calls++,
            new ActionState(() => _journal.Add("a")),
            new ActionState(() => _journal.Add("b")),
            new ActionState(() => _journal.Add("c"))
        );

        // Nothing advances the clock before these checks, so the three states and the callback
        // must have run inside the factory call.
        Assert.Equal(["a", "b", "c"], _journal);
        Assert.Equal(1, calls);
        Assert.True(machine.IsCompleted);
        Assert.Null(machine.CurrentState);

        var fromList = SequenceSSM.CreateAndRun(
            new List<IStackState> { new ActionState(() => _journal.Add("d")), new EmptyState() }
        );
        Assert.True(fromList.IsCompleted);
        Assert.Equal("d", _journal[^1]);
    }

    [Fact]
    public void An_empty_machine_completes_on_start_and_stays_not_started()
    {
        var calls = 0;
        var machine = SequenceSSM.Create(_ => calls++);
        machine.Start();
        // The second Start must not call the callback again. IsStarted stays false for an empty
        // machine, so it cannot tell whether the machine has already run; IsCompleted can.
        machine.Start();

        Assert.Equal(1, calls);
        Assert.True(machine.IsCompleted);
        Assert.False(machine.IsStarted);
    }

    [Fact]
    public void A_failed_machine_run_again_from_the_handler_of_its_end_runs_afresh_and_tells_its_new_handler_once()
    {
        var ends = new List<string>();
        // The states are instant, so this handler runs before the factory returns and before the
        // variable is assigned. It must therefore restart the machine through its own argument,
        // and the machine comes back already running "dig".
        var machine = SequenceSSM.CreateAndRun(
            done =>
            {
                ends.Add(done.IsCompleted ? "done" : "failed");
                ((SequenceSSM)done).RunAgain(
                    again => ends.Add(again.IsCompleted ? "done again" : "failed again"),
                    [new Chore("dig", 1, _journal)]
                );
            },
            new ActionState(() => _journal.Add("a")),
            new Failing()
        );
        Assert.Equal(["failed"], ends);
        Assert.False(machine.IsFinished);

        // The second run ends at second 1 and reports to the new handler only. Had the first
        // handler stayed, it would have added "done" and started yet another run.
        Advance(1);
        Assert.Equal(["failed", "done again"], ends);
        Assert.Equal(["a", "dig starts", "dig done"], _journal);
        Assert.True(machine.IsCompleted);
        // A machine that is still running refuses to run again: "fill" is waiting out its second
        // here.
        Assert.Throws<InvalidOperationException>(() =>
            SequenceSSM.CreateAndRun(new Chore("fill", 1, _journal)).RunAgain(null, [])
        );
    }

    private sealed class Failing : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine) => stateMachine.StateFailed(this, null);
    }

    [Fact]
    public void Waiting_states_run_one_after_another_on_the_game_clock()
    {
        var machine = SequenceSSM.CreateAndRun(
            new Chore("dig", 1, _journal),
            new Chore("fill", 2, _journal),
            new ActionState(() => _journal.Add("rest"))
        );

        // The waits add up: "dig" ends at second 1 and "fill" starts at that same moment, ends at
        // second 3 and lets "rest" run at once.
        Advance(0.5);
        Assert.Equal(["dig starts"], _journal);
        Advance(0.5);
        Assert.Equal(["dig starts", "dig done", "fill starts"], _journal);
        Advance(2);
        Assert.True(machine.IsCompleted);
        Assert.Equal("rest", _journal[^1]);
    }

    [Fact]
    public void A_pushed_state_runs_at_once_and_the_state_beneath_decides_again_when_it_ends()
    {
        var rounds = 0;
        // The machine enters this state again whenever a pushed walk ends. Rounds 1 and 2 each
        // push a walk of one second and round 3 reports completion, so 2 seconds finish the
        // machine.
        var decide = new Decider(machine =>
        {
            if (++rounds < 3)
                machine.PushState(new Chore($"walk {rounds}", 1, _journal));
            else
                machine.StateCompleted(machine.CurrentState!);
        });
        var machine = SequenceSSM.CreateAndRun(decide);

        Assert.Equal(["walk 1 starts"], _journal);
        Advance(2);

        Assert.True(machine.IsCompleted);
        Assert.Equal(3, rounds);
        Assert.Equal(["walk 1 starts", "walk 1 done", "walk 2 starts", "walk 2 done"], _journal);
    }

    [Fact]
    public void A_sequence_nested_in_a_state_finishes_before_the_outer_one_goes_on()
    {
        var outer = SequenceSSM.CreateAndRun(
            new Decider(machine =>
            {
                // The outer state is captured now because the inner callback runs later and has to
                // report exactly this state to the outer machine.
                var self = machine.CurrentState!;
                SequenceSSM.CreateAndRun(
                    inner => machine.StateCompleted(self),
                    new Chore("inner a", 1, _journal),
                    new Chore("inner b", 1, _journal)
                );
            }),
            new ActionState(() => _journal.Add("outer goes on"))
        );

        // The inner Chores take 1 + 1 seconds, so the outer machine is still waiting at second 1
        // and completes at second 2.
        Advance(1);
        Assert.False(outer.IsFinished);
        Advance(1);
        Assert.True(outer.IsCompleted);
        Assert.Equal("outer goes on", _journal[^1]);
    }

    [Fact]
    public void A_failure_keeps_its_error_and_drops_the_rest_of_the_sequence_unentered()
    {
        var error = new ProjectError(ProjectErrors.NoConnection, "offline", null);
        var seen = new List<(bool, bool, ProjectError?)>();
        var latch = new Latch();
        var machine = SequenceSSM.CreateAndRun(
            m => seen.Add((m.IsFailed, m.HasError, m.Error)),
            latch,
            new ActionState(() => _journal.Add("never"))
        );

        latch.Fail(error);

        // The values were read inside the callback, so the flags and the error must be set before
        // it is called. The single entry shows that it was called once.
        Assert.Equal([(true, true, error)], seen);
        Assert.Empty(_journal);
        Assert.Null(machine.CurrentState);
    }

    [Fact]
    public void A_report_from_a_state_that_is_not_current_is_logged_and_ignored()
    {
        var (first, second) = (new Latch(), new Latch());
        var machine = SequenceSSM.CreateAndRun(first, second);
        first.Complete();

        // The first latch has already handed over to the second, so this repeated report is logged
        // and must not complete the second one in its place.
        first.Complete();
        ExpectError("Завершился");
        Assert.Same(second, machine.CurrentState);

        second.Complete();
        // The machine has ended and no state is current, so even a failure from its last state is
        // only logged and the machine stays completed.
        second.Fail(null);
        ExpectError("активен");
        Assert.True(machine.IsCompleted);
    }

    [Fact]
    public void Set_next_state_runs_the_given_state_right_after_the_current_one()
    {
        var latch = new Latch(_journal, "first");
        SequenceSSM.CreateAndRun(latch, new ActionState(() => _journal.Add("last")));

        // This only places the state next in line: the journal is unchanged until the latch
        // completes, and then "inserted" runs ahead of "last".
        latch.Machine!.SetNextState(new ActionState(() => _journal.Add("inserted")));
        Assert.Equal(["first entered"], _journal);
        latch.Complete();

        Assert.Equal(["first entered", "inserted", "last"], _journal);
    }

    [Fact]
    public void Composite_states_expand_in_place_and_func_states_choose_on_entry()
    {
        var chosen = "none yet";
        // The first state sets chosen before the last one writes it, so the journal ends with
        // "late" and not "none yet". The composite's two states run in between, in their own
        // order.
        var machine = SequenceSSM.CreateAndRun(
            new ActionState(() => chosen = "late"),
            new CompositeState(new ActionState(() => _journal.Add("c1")), new ActionState(() => _journal.Add("c2"))),
            new FuncState(() => new ActionState(() => _journal.Add(chosen)))
        );

        Assert.True(machine.IsCompleted);
        Assert.Equal(["c1", "c2", "late"], _journal);
    }

    [Fact]
    public void Replacing_the_last_state_with_nothing_completes_the_machine()
    {
        // The state reports nothing itself. Replacing it with an empty list leaves no state to
        // enter, and that alone must complete the machine.
        var machine = SequenceSSM.CreateAndRun(new Decider(m => m.ReplaceState(Array.Empty<IStackState>())));
        Assert.True(machine.IsCompleted);
    }

    [Fact]
    public void An_error_inside_a_state_reaches_the_caller_and_leaves_the_machine_where_it_was()
    {
        var latch = new Latch();
        var machine = SequenceSSM.CreateAndRun(latch, new ActionState(() => throw new InvalidOperationException("x")));

        // Completing the latch enters the next state within the same call, so its exception comes
        // out of Complete. The machine neither completes nor fails, and the throwing state stays
        // current.
        Assert.Throws<InvalidOperationException>(latch.Complete);
        Assert.False(machine.IsFinished);
        Assert.IsType<ActionState>(machine.CurrentState);
    }

    [Fact]
    public void The_context_entity_is_made_once_when_none_is_given()
    {
        var own = SequenceSSM.Create();
        Assert.Same(own.Entity, own.Entity);

        var given = new Entity();
        // A given entity is used as it is, and the callback before it may be null.
        Assert.Same(given, SequenceSSM.CreateAndRun(null, given, new Latch()).Entity);
    }

    [Theory]
    [InlineData("", "Reporting")]
    [InlineData("walking to the kitchen", "walking to the kitchen")]
    public void The_status_is_the_current_states_own_line_or_its_class_name(string line, string status)
    {
        var machine = SequenceSSM.CreateAndRun(new Reporting(line));
        // An empty line falls back to the class name, here "Reporting". A Latch offers no line at
        // all, so it also gives its class name, and a machine that was not started has no current
        // state and gives "None".
        Assert.Equal(status, machine.GetStatus());
        Assert.Equal("None", SequenceSSM.Create(new Latch()).GetStatus());
        Assert.Equal("Latch", SequenceSSM.CreateAndRun(new Latch()).GetStatus());
    }

    /// <summary>Runs a decision each time it is entered.</summary>
    private sealed class Decider(Action<IStackStateMachine> decide) : InstantState
    {
        /// <summary>
        /// Entering does not end the state: the decision has to push, replace or report, at once or
        /// later, or the machine stays here.
        /// </summary>
        public override void Enter(IStackStateMachine stateMachine) => decide(stateMachine);
    }
}
