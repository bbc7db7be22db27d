using Korvel.Offline.Inputs;
using Korvel.Offline.Interpreters;
using Korvel.Offline.Logs;
using Korvel.Offline.Planning;
using Korvel.Offline.Settings;
using Korvel.Offline.Snapshots;
using Korvel.Shell.Holders;

namespace Korvel.Offline.Boosters;

/// <summary>
/// One prepared jump ahead in time: the preview works the skip out on the recruits' records, and carrying it out
/// applies exactly that outcome. Only the benefits of time pass: no needs change, nobody deserts, no attack comes.
/// </summary>
public sealed class SkipTime
{
    private readonly float _needSkipMinutes;
    private readonly PhaseInfo[] _phases;
    private readonly OfflinePhaseSimulatorFactory _offlinePhaseFactory;
    private readonly IOfflineLogger _offlineLogger;
    private RecruitsDataContainer? _recruitsDataContainer;

    public SkipTime(float needSkipMinutes, OfflinePhaseSimulatorFactorySettings settings, PhaseInfo[] phases)
    {
        _needSkipMinutes = needSkipMinutes;
        _phases = phases;
        _offlineLogger = new OfflineLogger();
        _offlinePhaseFactory = new OfflinePhaseSimulatorFactory(settings, _offlineLogger);
    }

    public readonly record struct SkipTimeResult(
        int SpawnedRecuitsBySkip,
        int RankedUpRecruitBySkip,
        int AddSoftCurrencyBySkip
    );

    public SkipTimeResult GetSkipResultPreview()
    {
        var center = RequiredCenter;
        _recruitsDataContainer = new RecruitsDataContainer(center.RecruitFellowship.GetSettledRecruitControllers());
        IterateOfflinePhases();
        return new SkipTimeResult(GetGeneratedRecruitsPreview(), GetRankedUpRecruitsPreview(), Cash());
    }

    public async Task<SkipTimeResult> DoSkip()
    {
        if (_recruitsDataContainer is not { } container)
            return default;
        new RecruitsOfflineInterpreter(container).Skip(container.RecruitsData);
        var spawned = await GenerateRecruits();
        var ranked = GetRankedUpRecruits();
        var cash = Cash();
        RequiredCenter.MoneyController.ApplyChange(cash);
        return new SkipTimeResult(spawned, ranked, cash);
    }

    private static Korvel.Bases.Centers.CenterController RequiredCenter =>
        Game.CurrentCenter ?? throw new InvalidOperationException("Time can only be skipped in a base.");

    private void IterateOfflinePhases()
    {
        var recruits = _recruitsDataContainer!.RecruitsData;
        foreach (var (phase, seconds) in PhaseSlices(_needSkipMinutes, _phases))
            _offlinePhaseFactory.GetRecruitsPhaseSimulator(phase.PhaseType, seconds).Skip(recruits);
    }

    /// <summary>
    /// The phases a skip of so many minutes runs through, each with its seconds: always from the first authored phase,
    /// whatever the time of day, round the day again after the last, and a last phase cut short with its rest.
    /// </summary>
    public static IEnumerable<(PhaseInfo Phase, int Seconds)> PhaseSlices(float minutes, PhaseInfo[] phases)
    {
        var remaining = minutes * 60;
        // Phases of no length would never use the time up.
        if (remaining <= 0 || !phases.Any(phase => phase.LengthInSeconds > 0))
            yield break;
        for (var i = 0; remaining > 0; i = (i + 1) % phases.Length)
        {
            var phase = phases[i];
            yield return (phase, (int)Math.Clamp(remaining, 0, Math.Max(phase.LengthInSeconds, 0)));
            remaining -= phase.LengthInSeconds;
        }
    }

    private int GetGeneratedRecruitsPreview()
    {
        var free = Math.Max(0, RequiredCenter.RecruitFellowship.FreeBedsCount.CurrentValue);
        return Math.Clamp(_recruitsDataContainer!.GetGeneratedRecruits().Count, 0, free);
    }

    private int GetRankedUpRecruitsPreview()
    {
        var container = _recruitsDataContainer!;
        return RankedUpRecords()
            .Count(record => container.GetController(record) is not { } recruit || recruit.IsSettled);
    }

    private async Task<int> GenerateRecruits()
    {
        var container = _recruitsDataContainer!;
        var generator = RequiredCenter.RecruitGenerator;
        var spawned = 0;
        if (generator is null)
            return 0;
        foreach (var record in container.GetGeneratedRecruits())
        {
            if (await generator.SpawnGeneratedRecruit(record) is not { } recruit)
                continue;
            spawned++;
            container.AddGeneratedRecruitToMap(record, recruit);
        }
        return spawned;
    }

    private int GetRankedUpRecruits()
    {
        var container = _recruitsDataContainer!;
        return RankedUpRecords()
            .Select(container.GetController)
            .OfType<Korvel.Recruits.Model.RecruitController>()
            .Distinct()
            .Count();
    }

    /// <summary>The distinct records the skip ranked up that are still alive and in the base.</summary>
    private IEnumerable<RecruitStatusData> RankedUpRecords() =>
        _offlineLogger
            .GetLogsOfType<RecruitsTrainingLog>()
            .SelectMany(log => log.RankedUpRecruits)
            .Where(record => record.IsAlive && !record.HasDeserted)
            .Distinct(ReferenceEqualityComparer.Instance)
            .Cast<RecruitStatusData>();

    private int Cash() =>
        (int)(RequiredCenter.OfflineController?.CalculateIncomeByRealTime(_needSkipMinutes / 60) ?? 0);
}
