using Korvel.Agents.Stats;
using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Offline.Combat;
using Korvel.Offline.Inputs;
using Korvel.Offline.Interpreters;
using Korvel.Offline.Logs;
using Korvel.Offline.Planning;
using Korvel.Offline.Settings;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Model;
using Korvel.Recruits.Staff;
using Korvel.Services.Intraday;
using Korvel.Services.Registry;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using OfflineChanges = Korvel.Bases.Centers.SimulateOffline.OfflineChanges;

namespace Korvel.Offline.Controllers;

/// <summary>
/// Remembers when the player last saw a base, and on the way back works out the absence: the income, the recruits'
/// days, attacks, desertions and newcomers, the clock put where the simulated day ended, and the welcome-back figures.
/// </summary>
[TypeAlias(TypeAlias.OfflineController)]
public sealed class OfflineController : EntityController
{
    /// <summary>Game hours per real hour: the base's clock runs 120 game seconds a real second.</summary>
    public const float GameHoursPerRealHour = 120;

    private OfflineSettings _settings = null!;
    private DateTimeComponent _lastSeen = null!;
    private CenterController _center = null!;
    private CenterTimeController _centerTime = null!;
    private BackOnlineEventData _backOnlineEventData;
    private OfflineCombatData _combatData;
    private OfflineTrainingData _trainingData = OfflineTrainingData.Empty;
    private OfflineDesertingData _desertingData;

    public override TypeAlias TypeAlias => TypeAlias.OfflineController;

    public OfflineSettings Settings => _settings;

    public DateTime LastSeen
    {
        get => _lastSeen.dateTime;
        set => _lastSeen.dateTime = value;
    }

    /// <summary>The simulated absence: whole minutes, capped.</summary>
    public TimeSpan AwayInterval { get; private set; }

    /// <summary>The real absence, neither capped nor rounded.</summary>
    public TimeSpan FullAwayInterval { get; private set; }

    public BackOnlineEventData BackOnlineEventData => _backOnlineEventData;

    public OfflineCombatData CombatData => _combatData;

    public OfflineTrainingData TrainingData => _trainingData;

    public OfflineDesertingData DesertingData => _desertingData;

    /// <summary>Whether the base's last start-up worked out a time away, and so welcomes the player back.</summary>
    public bool WelcomesBack { get; private set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetStaticComponent<OfflineSettings>()
            ?? throw new InvalidOperationException($"{entity} is a base without {nameof(OfflineSettings)}.");
        _lastSeen = (DateTimeComponent)entity.GetOrAddComponent(TypeAlias.DateTimeComponent);
    }

    public void Setup(CenterController center)
    {
        _center = center;
        _centerTime = center.CenterTimeController;
    }

    /// <summary>
    /// Moves the last-seen time to now, and never back: with the clock set back and then forward again, the time in
    /// between was not time away.
    /// </summary>
    public void UpdateLastSeen()
    {
        var now = App.ServerTimeController.ApproximateServerTime;
        if (now > LastSeen)
            LastSeen = now;
    }

    /// <summary>The longest absence that counts, in minutes: the authored cap and the offline-time bonus.</summary>
    public int CalculateMaxAvailableOffline()
    {
        var bonus = Effects()?.GetEffect<OfflineTimeIncreaseMinutes>().Value.Total ?? 0;
        return Cap(_settings.MaximumOfflinePeriodInMinutes, bonus);
    }

    /// <summary>The bonus rounds half to even: 60.5 adds 60, 61.5 adds 62.</summary>
    public static int Cap(int maximumMinutes, float bonusMinutes) =>
        maximumMinutes + (int)Math.Round(bonusMinutes, MidpointRounding.ToEven);

    /// <summary>
    /// Works out the time away unless it is shorter than the authored minimum: a quick restart neither moves the clock
    /// to the next phase of the day nor shows a welcome for no time. A fight left running is always settled.
    /// </summary>
    public bool TryCalculateOffline(bool isCenterSwitch, OfflineChanges offlineChanges)
    {
        var now = App.ServerTimeController.ApproximateServerTime;
        var awayMinutes = now > LastSeen ? (now - LastSeen).TotalMinutes : 0;
        var leftAFight = Game.CurrentCenter?.CombatController?.Status.playerClosedGameDuringCombat ?? false;
        WelcomesBack = leftAFight || awayMinutes >= _settings.MinimalAwayPeriodToCalculateOffline;
        if (WelcomesBack)
            CalculateOffline(isCenterSwitch, offlineChanges);
        return WelcomesBack;
    }

    public void CalculateOffline(bool isCenterSwitch, OfflineChanges offlineChanges)
    {
        WelcomesBack = true;
        var now = App.ServerTimeController.ApproximateServerTime;
        var away = now > LastSeen ? now - LastSeen : TimeSpan.Zero;
        FullAwayInterval = away;
        var cap = CalculateMaxAvailableOffline();
        var awayMinutes = (int)Math.Min(away.TotalMinutes, int.MaxValue);
        var simulatedMinutes = Math.Max(0, Math.Min(awayMinutes, cap));
        AwayInterval = TimeSpan.FromMinutes(simulatedMinutes);
        _backOnlineEventData = new BackOnlineEventData(isCenterSwitch, simulatedMinutes, cap, awayMinutes, 0, 0);

        var gameAwayHours = (float)AwayInterval.TotalHours * GameHoursPerRealHour;
        if (!isCenterSwitch)
            ReceiveOfflineIncome(gameAwayHours);
        var left = _centerTime.CenterDateTime;
        var endTime = SimulateOffline(gameAwayHours, left, offlineChanges);
        var phasesEnd = endTime.ToTimeSpan();
        _centerTime.CenterDateTime = ClockAfterAbsence(left, gameAwayHours, phasesEnd, AdjustAllowed(phasesEnd));
        if (_center.CenterType.IsEvent())
            Game.GetEventController(_center.CenterType)?.AddPoints(CombatData.EventPoints);
    }

    /// <summary>
    /// Where the clock stands after an absence: at the adjusted time of day, on the date the recruits' worked-out day
    /// reached, so a night away moves the clock on into the next morning instead of back to the same date's. That day
    /// starts at the next phase and runs whole phases through at least the time away, so it ends at the first moment
    /// of its closing phase's start from then on; an adjustment earlier in the day than that start is the next day's.
    /// </summary>
    public static DateTime ClockAfterAbsence(DateTime left, float gameAwayHours, TimeSpan phasesEnd, TimeSpan adjusted)
    {
        var earliest = left.AddHours(gameAwayHours);
        var ended = earliest.Date + phasesEnd;
        if (ended < earliest)
            ended = ended.AddDays(1);
        var clock = ended.Date + adjusted;
        return clock < ended ? clock.AddDays(1) : clock;
    }

    public float CalculateIncome(float gameAwayHours)
    {
        var income =
            _center.Settings.offlineIncomeShare
            * (_center.IncomeController.TotalIncomePerHour.CurrentValue * gameAwayHours);
        var cash = Game.CurrentCenter?.MoneyController.Money.CurrentValue ?? 0;
        return MathF.Max(income, -(int)cash);
    }

    public float CalculateIncomeByRealTime(float realTimeAwayHours) =>
        CalculateIncome(realTimeAwayHours * GameHoursPerRealHour);

    public TimeSpan AdjustAllowed(TimeSpan timeOfDay) => AdjustAllowed(_settings.allowedRanges, timeOfDay);

    /// <summary>
    /// A candidate time of day inside an allowed range is kept; one before a range becomes a moment of that range, and
    /// one after them all a moment of the first. Without ranges the time stays.
    /// </summary>
    public static TimeSpan AdjustAllowed(TimeRange[] ranges, TimeSpan timeOfDay)
    {
        if (ranges.Length == 0)
            return timeOfDay;
        var t = new IntradayTime(timeOfDay.Hours, timeOfDay.Minutes);
        foreach (var range in ranges)
        {
            if (Compare(range.finishTime, t) < 0)
                continue;
            return Compare(range.startTime, t) <= 0 ? timeOfDay : range.Random();
        }
        return ranges[0].Random();
    }

    /// <summary>Interprets the run's log into the three result records and completes the return's figures.</summary>
    public void InterpretLogs(IOfflineLogger offlineLogger)
    {
        InterpretCombats(offlineLogger.GetLogsOfType<CombatResultLog>());
        InterpretDesertions(offlineLogger.GetLogsOfType<DesertionLog>());
        InterpretTraining(offlineLogger.GetLogsOfType<RecruitsTrainingLog>());
        if (!_backOnlineEventData.IsCenterSwitch)
            VelquarinAnalytics.Log(new BackOnlineEvent(_backOnlineEventData));
    }

    private void ReceiveOfflineIncome(float gameAwayHours)
    {
        var money = Game.CurrentCenter?.MoneyController ?? _center.MoneyController;
        var income = CalculateIncome(gameAwayHours);
        var max = money.MaxMoney.CurrentValue;
        var room = max - money.Money.CurrentValue;
        income = Math.Clamp(income, 0, MathF.Max(room, 0));
        income = Math.Clamp(income, 0, max);
        var change = (int)income;
        money.ApplyChange(change);
        _backOnlineEventData.Income += change;
    }

    private IntradayTime SimulateOffline(float gameAwayHours, DateTime centerDateTime, OfflineChanges offlineChanges)
    {
        var logger = new OfflineLogger();
        var current = Game.CurrentCenter ?? _center;
        var guilds = GetGuildsStatusData(current.StaffController);
        var factory = new OfflinePhaseSimulatorFactory(BuildRunSettings(guilds), logger);
        var planner = new OfflinePhasesProvider(factory, _settings.Phases);
        var closedDuringCombat = current.CombatController?.GetAndResetPlayerClosedGameDuringCombat() ?? false;
        var phases = planner.GetOfflinePhases(gameAwayHours, centerDateTime, closedDuringCombat, out var endTime);

        var container = new RecruitsDataContainer(current.RecruitFellowship.Recruits.OfType<RecruitController>());
        RunPhases(phases, container, guilds, logger);
        var recruitsInterpreter = new RecruitsOfflineInterpreter(container);
        recruitsInterpreter.Simulate(container.RecruitsData);
        InterpretLogs(logger);

        offlineChanges.RecruitsToGenerate = recruitsInterpreter.GetRecruitsToGenerate();
        offlineChanges.SergeantsData = guilds.SergeantsStatusData;
        offlineChanges.MechanicsData = guilds.MechanicStatusData;
        offlineChanges.SentinelsData = guilds.SentinelsStatusData;

        UiManager.Instance?.ShowUiElement(
            UiElementType.WelcomeBack,
            null,
            TransitionMode.OpenOrClose,
            force: false,
            ignorePreparing: true,
            priority: 0
        );
        return endTime;
    }

    public static GuildsStatusData GetGuildsStatusData(StaffController staff) =>
        new()
        {
            CooksData = CooksDataProvider.GetCooksStatusData(staff.CooksGuild),
            SergeantsStatusData = SergeantsDataProvider.GetSergeantsStatusData(staff.SergeantsGuild),
            MedicsData = MedicsDataProvider.GetStatusData(staff.MedicGuild),
            SentinelsStatusData = SentinelsDataProvider.GetSentinelsStatusData(staff.SentinelGuild),
            MechanicStatusData = MechanicDataProvider.GetMechanicsStatusData(staff.MechanicGuild),
        };

    /// <summary>The inputs of one run over this base and the current base's generator, desertion and arsenal.</summary>
    public OfflinePhaseSimulatorFactorySettings BuildRunSettings(GuildsStatusData guilds)
    {
        var current = Game.CurrentCenter ?? _center;
        var generator = current.RecruitGenerator
            ?? throw new InvalidOperationException($"{current.CenterType} has no recruit generator to simulate with.");
        var desertion = current.DesertionMechanic
            ?? throw new InvalidOperationException($"{current.CenterType} has no desertion mechanic to simulate with.");
        return new OfflinePhaseSimulatorFactorySettings(_settings)
        {
            CenterStatusData = CenterDataProvider.GetCenterStatusData(_center),
            GuildsStatusData = guilds,
            DesertionOfflineSettings = new DesertionOfflineSettings(
                desertion.Settings,
                _settings.DesertionOfflineBalancingModifier,
                new OfflineDesertionCounter()
            ),
            RecruitSettings = generator.RecruitSettings,
            RecruitGenerationSettings = generator.GetGenerationSettings(),
            // A base without an arsenal sends its recruits into an attack with nothing from it.
            CombatEquipmentData = current.ArsenalController is { } arsenal
                ? CombatEquipmentDataProvider.GetCombatEquipmentData(arsenal)
                : new CombatEquipmentData(),
        };
    }

    /// <summary>Each phase in turn, then what it left: needs cut to their maxima, deserters and the dead taken out.</summary>
    public static void RunPhases(
        List<IRecruitsPhaseSimulator> phases,
        RecruitsDataContainer container,
        GuildsStatusData guilds,
        IOfflineLogger logger
    )
    {
        var needs = new NeedsInterpreter();
        var desertion = new DesertionInterpreter(container, logger);
        var death = new DeathInterpreter(container, guilds);
        var recruits = container.RecruitsData;
        foreach (var phase in phases)
        {
            phase.Simulate(recruits);
            needs.Interpret(recruits);
            desertion.Interpret(recruits);
            death.Interpret(recruits);
        }
    }

    private void InterpretCombats(List<CombatResultLog> logs)
    {
        if (logs.Count == 0)
        {
            _combatData = default;
            return;
        }
        var wounded = new HashSet<IDamagable>(ReferenceEqualityComparer.Instance);
        int enemies = 0,
            lost = 0,
            points = 0;
        foreach (var log in logs)
        {
            enemies += log.EnemiesKilled;
            lost += log.AlliesKilled;
            points += log.EventPoints;
            foreach (var ally in log.WoundedAllies)
            {
                if (ally.IsAlive && ally.CurrentHP != ally.MaxHP && ally is not RecruitStatusData { HasDeserted: true })
                    wounded.Add(ally);
            }
        }
        _combatData = new OfflineCombatData(logs.Count, enemies, wounded.Count, lost, points);
        _backOnlineEventData.AgentsLost += lost;
    }

    private void InterpretDesertions(List<DesertionLog> logs)
    {
        if (logs.Count == 0)
        {
            _desertingData = new OfflineDesertingData(0, Stat.None);
            return;
        }
        // Ties go to the earlier of joy, food and comfort.
        Span<Stat> order = [Stat.Joy, Stat.Food, Stat.Comfort];
        Span<int> tally = stackalloc int[3];
        var deserted = 0;
        foreach (var log in logs)
        {
            deserted += log.DesertedRecruitsCount;
            foreach (var stat in log.LowestStats)
            {
                var index = order.IndexOf(stat);
                if (index >= 0)
                    tally[index]++;
            }
        }
        var best = 0;
        for (var i = 1; i < order.Length; i++)
        {
            if (tally[i] > tally[best])
                best = i;
        }
        _desertingData = new OfflineDesertingData(deserted, order[best]);
        _backOnlineEventData.AgentsLost += deserted;
    }

    private void InterpretTraining(List<RecruitsTrainingLog> logs)
    {
        var gathered = new HashSet<RecruitStatusData>(ReferenceEqualityComparer.Instance);
        var byRank = new Dictionary<int, int>();
        foreach (var log in logs)
        {
            foreach (var record in log.RankedUpRecruits)
            {
                if (record.IsAlive && !record.HasDeserted && gathered.Add(record))
                    byRank[record.Rank] = byRank.GetValueOrDefault(record.Rank) + 1;
            }
        }
        _trainingData = new OfflineTrainingData(byRank);
    }

    private static int Compare(IntradayTime a, IntradayTime b) =>
        a.hours != b.hours ? a.hours.CompareTo(b.hours) : a.minutes.CompareTo(b.minutes);

    private static IActiveEffectsController? Effects() => ServicesRegistry.Get<IActiveEffectsController>();
}
