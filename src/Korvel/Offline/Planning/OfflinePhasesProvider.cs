using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Offline.Settings;
using Korvel.Offline.Simulators;
using Korvel.Services.Intraday;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Offline.Planning;

/// <summary>
/// Lays the recruits' day over the time away as whole phases, from the one after the phase the clock stood in, and
/// turns phases into attacks when the next attack falls due.
/// </summary>
public sealed class OfflinePhasesProvider(OfflinePhaseSimulatorFactory factory, PhaseInfo[] phases)
{
    /// <summary>Real seconds of a phase per game hour.</summary>
    public const float SECONDS_IN_HOUR = 30;

    /// <summary>Game hours per real minute of an attack delay.</summary>
    private const float GameHoursPerMinute = 120f / 60f;

    private readonly OfflinePhaseSimulatorFactory _factory = factory;
    private readonly PhaseInfo[] _phases = phases;

    public List<IRecruitsPhaseSimulator> GetOfflinePhases(
        float gameAwayHours,
        DateTime centerDateTime,
        bool playerClosedGameDuringCombat,
        out IntradayTime lastPhaseFinishTime
    )
    {
        if (_phases.Length == 0)
            throw new InvalidOperationException("The recruits' day has no phase to lay over the time away.");
        var combat = Game.CurrentCenter?.CombatController;
        var n = _phases.Length;
        var countdown = 0f;
        if (!playerClosedGameDuringCombat && combat is not null)
        {
            if (combat.Status.NextCombatTimer is { State: not SimpleTimerState.Expired } timer)
            {
                countdown = (float)timer.TimeLeft().TotalHours * 120;
                timer.Cancel();
            }
            else
            {
                countdown = combat.CalculateMinutesTillNextCombatOffline() * GameHoursPerMinute;
            }
        }

        var current = CurrentPhase(centerDateTime.Hour);
        var next = (current + 1) % n;
        var simulators = new List<IRecruitsPhaseSimulator>();
        if (gameAwayHours == 0 && playerClosedGameDuringCombat)
        {
            simulators.Add(_factory.GetRecruitCombatSimulator());
            lastPhaseFinishTime = _phases[next].Start;
            combat?.SetNextCombatTime(combat.CalculateMinutesTillNextCombatOnline());
            return simulators;
        }

        var combatActivated = combat?.HasBeenActivatedBefore ?? false;
        // A base its mission map counts as finished is left alone, except the event base.
        var center = Game.CurrentCenter;
        var attacksAllowed =
            center is not null
            && (
                !(center.MissionMapController?.IsCenterFinished ?? false) || center.CenterType == CenterType.ZombieEvent
            );
        var d = next;
        while (gameAwayHours > 0)
        {
            var phase = _phases[d];
            var type = phase.PhaseType;
            if (combatActivated && attacksAllowed && phase.IsCombatPossible && countdown <= 0)
            {
                type = OfflinePhaseType.Combat;
                countdown = combat!.CalculateMinutesTillNextCombatOffline() * GameHoursPerMinute;
            }
            simulators.Add(_factory.GetRecruitsPhaseSimulator(type, phase.LengthInSeconds));
            var hours = phase.LengthInSeconds / SECONDS_IN_HOUR;
            gameAwayHours -= hours;
            countdown -= hours;
            d = (d + 1) % n;
        }
        lastPhaseFinishTime = _phases[d].Start;

        if (combatActivated)
        {
            combat!.SetNextCombatTime(
                countdown > 0
                    ? MathF.Min(countdown / GameHoursPerMinute, combat.Settings.MaximumCombatCooldown)
                    : combat.CalculateMinutesTillNextCombatOnline()
            );
        }
        return simulators;
    }

    /// <summary>
    /// The phase whose start hour the clock has reached and the next one's it has not; before the first start or in
    /// the last phase, the last phase, which runs past midnight. Minutes of the starts are not compared.
    /// </summary>
    public int CurrentPhase(int hour)
    {
        for (var i = 0; i < _phases.Length - 1; i++)
        {
            if (_phases[i].Start.hours <= hour && _phases[i + 1].Start.hours > hour)
                return i;
        }
        return _phases.Length - 1;
    }
}
