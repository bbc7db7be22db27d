/*
 * Checks that an exception in any load step fails the whole sequence as a deserialization error
 * and stops the steps after it. Throwing raises at once, and Later raises or completes after a
 * frame. The first test guards each step with FailOnErrorState; the second runs bare steps, where
 * Later's task carries the error to the machine.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Cycles;
using Korvel.Shell.Errors;

namespace Korvel.Tests.Shell;

public sealed class LoadStepTests : EngineTest
{
    private sealed class Throwing : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine) => throw new InvalidDataException("broken");
    }

    /// <summary>Waits a frame, then throws or completes, as a step that loads something does.</summary>
    private sealed class Later(bool throws) : InstantState
    {
        /// <summary>
        /// Enter cannot await, so the task is left running; FailLoadOnError watches it and turns an
        /// exception into a failed machine, which would otherwise go unnoticed.
        /// </summary>
        public override void Enter(IStackStateMachine stateMachine) => Run(stateMachine).FailLoadOnError(stateMachine);

        private async Task Run(IStackStateMachine stateMachine)
        {
            await Wait.Frames(1);
            if (throws)
                throw new InvalidDataException("broken later");
            // Completing the step starts the next one from within this task, so an error thrown on
            // entering that one surfaces here.
            stateMachine.StateCompleted(this);
        }
    }

    [Fact]
    public void A_load_step_that_throws_fails_the_load_as_an_unreadable_save_and_runs_nothing_after_it()
    {
        var after = false;
        // The three steps cover a success, a failure, and one that must not run; the flag shows
        // whether it did.
        var machine = SequenceSSM.CreateAndRun(
            new FailOnErrorState(new ActionState(() => { })),
            new FailOnErrorState(new Throwing()),
            new FailOnErrorState(new ActionState(() => after = true))
        );

        ExpectError("Throwing failed while a game was loading");
        Assert.True(machine.IsFailed);
        Assert.Equal(ProjectErrors.SaveDeserializationException, machine.Error!.code);
        // The exception that was thrown is kept as the inner one, so the cause is not lost.
        Assert.IsType<InvalidDataException>(machine.Error.innerException);
        Assert.False(after);
    }

    /// <summary>
    /// The log names the step that raised the error: Later when it throws itself, Throwing when
    /// Later completes and thereby starts it.
    /// </summary>
    [Theory]
    [InlineData(true, "Later failed while a game was loading")]
    [InlineData(false, "Throwing failed while a game was loading")]
    public void An_error_after_a_wait_fails_the_load_whether_the_waiting_step_or_the_one_it_starts_raises_it(
        bool waitingStepThrows,
        string logged
    )
    {
        var after = false;
        // The steps come unguarded, as the steps of a base's preparation do: the second one runs when the first one's
        // wait ends, long after the call that started the load has returned.
        var machine = SequenceSSM.CreateAndRun(
            new Later(waitingStepThrows),
            new Throwing(),
            new ActionState(() => after = true)
        );
        // Creating the machine returns while the first step still waits, so no error can have been
        // seen by the caller.
        Assert.False(machine.IsFinished);

        Step(2);
        ExpectError(logged);
        Assert.True(machine.IsFailed);
        Assert.Equal(ProjectErrors.SaveDeserializationException, machine.Error!.code);
        Assert.IsType<InvalidDataException>(machine.Error.innerException);
        Assert.False(after);
    }
}
