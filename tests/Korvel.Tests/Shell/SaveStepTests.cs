/*
 * Runs a forbid step, a probe and an allow step in one sequence, and checks that the game cycle's
 * save ban holds at the probe and is lifted by the end.
 */
using Korvel.Core.Controllers;
using Korvel.Core.StateMachines;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Saves;
using Korvel.Tests.Core;

namespace Korvel.Tests.Shell;

public sealed class SaveStepTests : GameWorldTest
{
    [Fact]
    public void A_scenario_forbids_saving_for_the_steps_between_its_forbid_and_allow_steps()
    {
        var cycle = ECF.CreateWithNewEntity<GameCycleController>(App.ApplicationState.Temp);
        App.GameCycleController = cycle;
        // Stays null if the probe never runs, which fails the assertion as well.
        bool? forbiddenBetween = null;

        var machine = SequenceSSM.CreateAndRun(
            new ForbidSaveStep(),
            new ActionState(() => forbiddenBetween = cycle.IsSaveForbidden),
            new AllowSaveStep()
        );

        Assert.True(machine.IsCompleted);
        Assert.True(forbiddenBetween);
        Assert.False(cycle.IsSaveForbidden);
    }
}
