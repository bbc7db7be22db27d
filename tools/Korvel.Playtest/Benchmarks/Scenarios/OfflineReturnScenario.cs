using System.Diagnostics;
using Korvel.Desktop.Startup;
using Korvel.Offline.Controllers;
using Korvel.Offline.Logs;
using Korvel.Offline.Planning;
using Korvel.Offline.Snapshots;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Benchmarks;

/// <summary>
/// The first base of a new game working out eight hours away, forty game days, for a hundred recruits: each frame is
/// one whole run, from the snapshot to the last phase's interpreters.
/// </summary>
public sealed class OfflineReturnScenario : IBenchScenario
{
    private const int Recruits = 100;
    private const float EightHoursInGameHours = 8 * OfflineController.GameHoursPerRealHour;

    public void Prepare(SteppedClock clock)
    {
        GameLauncher.Boot();
        var started = Stopwatch.GetTimestamp();
        while (Game.CurrentCenter is not { CenterTimeController.IsActive: true })
        {
            if (Stopwatch.GetElapsedTime(started).TotalSeconds > 60)
                throw new InvalidOperationException("The first base did not open within a minute.");
            clock.Step();
        }
        var center = Game.CurrentCenter;
        var offline = center.OfflineController
            ?? throw new InvalidOperationException("The first base has no offline controller.");
        EngineLoop.Add(FramePhase.Update, () => RunEightHours(center, offline));
    }

    /// <summary>One whole return after eight hours away, with a hundred recruits still to come in.</summary>
    public static void RunEightHours(Korvel.Bases.Centers.CenterController center, OfflineController offline)
    {
        var logger = new OfflineLogger();
        var guilds = OfflineController.GetGuildsStatusData(center.StaffController);
        var settings = offline.BuildRunSettings(guilds);
        var factory = new OfflinePhaseSimulatorFactory(settings, logger);
        var phases = new OfflinePhasesProvider(factory, offline.Settings.Phases).GetOfflinePhases(
            EightHoursInGameHours,
            center.CenterTimeController.CenterDateTime,
            playerClosedGameDuringCombat: false,
            out _
        );
        // Recruits not yet in the base: the run leaves the live ones alone.
        var container = new RecruitsDataContainer([]);
        var arrivals = new GeneratedRecruitDataProvider(settings.RecruitSettings, settings.AgentStatsConfig);
        for (var i = 0; i < Recruits; i++)
            container.RecruitsData.Add(arrivals.GetRecruitStatusData());
        OfflineController.RunPhases(phases, container, guilds, logger);
        offline.InterpretLogs(logger);
    }
}
