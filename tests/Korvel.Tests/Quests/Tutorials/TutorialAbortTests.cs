/*
 * Checks that ForceDestroyActiveScenario finishes a running scenario and undoes the input
 * restriction and time pause made by its steps.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Tests.Quests.Scenarios;

namespace Korvel.Tests.Quests.Tutorials;

public sealed class TutorialAbortTests : ScenarioStepTest
{
    [Fact]
    public void The_developers_abort_ends_the_running_tutorial_as_done_and_gives_back_the_input_and_the_clocks()
    {
        App.GameCycleController = ECF.CreateWithNewEntity<GameCycleController>(App.ApplicationState.Temp);
        var tutorial = ECF.CreateWithNewEntity<Tutorial>(TypeAlias.Tutorial, General);
        Finish(tutorial.Initialize());
        tutorial.Enable();
        // Both effects come before Hold, which keeps the scenario running, so the abort happens
        // while they are in force.
        var scenario = Orchestrate([new InstantTrigger()], new DisableInput(), new PauseTimeStep(), Hold("forever"));
        Assert.Same(scenario, tutorial.ActiveScenario);
        Assert.True(Input.IsRestricted);
        Assert.False(Game.TimeSystem.TimeIsRunning);

        tutorial.ForceDestroyActiveScenario();

        Assert.False(Input.IsRestricted);
        Assert.True(Game.TimeSystem.TimeIsRunning);
        Assert.Null(tutorial.ActiveScenario);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
        // Hold reported once when it started; firing its name after the abort must add nothing.
        Fire("forever");
        Assert.Equal(["forever"], Ran);
    }
}
