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

    [Fact]
    public void A_load_step_that_throws_fails_the_load_as_an_unreadable_save_and_runs_nothing_after_it()
    {
        var after = false;
        var machine = SequenceSSM.CreateAndRun(
            new FailOnErrorState(new ActionState(() => { })),
            new FailOnErrorState(new Throwing()),
            new FailOnErrorState(new ActionState(() => after = true))
        );

        ExpectError("Throwing failed while a game was loading");
        Assert.True(machine.IsFailed);
        Assert.Equal(ProjectErrors.SaveDeserializationException, machine.Error!.code);
        Assert.IsType<InvalidDataException>(machine.Error.innerException);
        Assert.False(after);
    }
}
