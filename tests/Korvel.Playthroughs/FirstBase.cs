using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs;

/// <summary>What playthroughs do again and again in the first base.</summary>
internal static class FirstBase
{
    /// <summary>Waits until the game has loaded the first base, can save it and runs its clock.</summary>
    /// <param name="withStaff">Waits for the staff to be at work too.</param>
    /// <param name="inputFree">Waits for the player's input to be let through too (no loading or fading holds it).</param>
    /// <param name="withTutorials">
    /// Keeps the base's own tutorials; without them, a playthrough of what they do not teach is not stopped by
    /// their messages and presses.
    /// </param>
    public static void WaitForBase(
        this Player player,
        bool withStaff = true,
        bool inputFree = false,
        double maxSeconds = 30,
        bool withTutorials = false
    )
    {
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && (!inputFree || !App.InputController.IsRestricted)
                && Game.CurrentCenter is { CenterTimeController.IsActive: true } center
                && (!withStaff || center is { StaffController.IsActive: true }),
            withStaff ? "the first base to run with its staff" : "the first base to run",
            maxSeconds
        );
        if (!withTutorials)
            BaseTutorials.SetAside();
    }

    /// <summary>Plays on until the task ends, ten seconds at most, and gives its result.</summary>
    public static T Await<T>(this Player player, Task<T> task)
    {
        player.WaitUntil(() => task.IsCompleted, "the task to end", maxSeconds: 10);
        return task.Result;
    }

    /// <summary>The drills a player buys on the first morning: the training ground with every station built and on.</summary>
    public static TrainingModuleController BuildDrills(this Player player)
    {
        var ground = Game.CurrentCenter!.SectorController!.TrainingModuleController;
        ground.ForceBuild();
        player.Wait(1);
        foreach (var drill in ground.TrainingFacilities)
        {
            if (!drill.IsBuilt)
                Assert.True(player.Await(drill.Upgrade(force: true)));
            if (!drill.IsActivated)
                Assert.True(drill.Activate());
        }
        return ground;
    }
}
