/*
 * Runs the state that spawns recruits generated offline and checks that failed spawns do not stop
 * it.
 */
using Korvel.Core.StateMachines;
using Korvel.Offline.Snapshots;
using Korvel.Offline.Spawning;
using Korvel.Testing;

namespace Korvel.Tests.Offline;

public sealed class OfflineSpawningTests : EngineTest
{
    [Fact]
    public void A_spawn_that_fails_is_logged_and_left_out_and_the_base_still_loads()
    {
        // No base is current, so every spawn fails on its own.
        var machine = SequenceSSM.CreateAndRun(new InitOfflineGeneratedRecruitsState([new(), new()]));
        StepUntil(() => machine.IsFinished, maxSeconds: 1);

        // Finishing alone is not enough: the machine must have completed despite both failures.
        Assert.True(machine.IsCompleted);
        ExpectError("could not be spawned");
    }
}
