using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Tests.Quests.Scenarios;

namespace Korvel.Tests.Quests.Tutorials;

/// <summary>The base of the steps whose work ends frames later: making people and scenarios, walking.</summary>
public sealed class AwaitedStepTests : ScenarioStepTest
{
    /// <summary>The work of the step that runs now; the copies that a scenario runs share no other state.</summary>
    private static TaskCompletionSource work = new();

    /// <summary>Work that ends when the test says so, or throws.</summary>
    private sealed class Pending : AwaitedStep
    {
        protected override async Task Perform(IStackStateMachine stateMachine) => await work.Task;
    }

    [Fact]
    public void A_step_goes_on_when_its_work_ends_and_fails_quietly_when_the_work_throws()
    {
        work = new TaskCompletionSource();
        var scenario = Run(new Pending(), Report("after"));
        Step(3);
        Assert.Empty(Ran);
        work.SetResult();
        Step();
        Assert.Equal(["after"], Ran);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);

        work = new TaskCompletionSource();
        var failed = Run(new Pending(), Report("never"));
        work.SetException(new InvalidOperationException("The recruit could not be made."));
        Step();
        ExpectError("The recruit could not be made.");
        Assert.Equal(ScenarioStatus.Canceled, failed.Status);
        Assert.Equal(["after"], Ran);
    }

    [Fact]
    public void A_step_cut_short_by_its_tutorials_end_fails_at_once_and_its_late_work_reports_nothing()
    {
        work = new TaskCompletionSource();
        var scenario = Run(new Pending(), Report("after"));

        scenario.Cancel();
        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        work.SetResult();
        Step(2);

        // No late report reaches the finished sequence, which would log it as an error.
        Assert.Empty(Ran);
    }
}
