using Korvel.Bases.Centers;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Intraday;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>
/// The day of one group: on the base's clock it makes the phase of each interval, hands it the group's members, and
/// withdraws it a minute before the interval ends. At most one phase is active.
/// </summary>
[TypeAlias(TypeAlias.ScheduleController)]
public sealed class ScheduleController : EntityController
{
    public const int HOURS_IN_SCHEDULE = 24;
    public const int MINUTES_IN_SCHEDULE = 1440;

    private readonly ReactiveProperty<SchedulePhaseInfo?> _activePhaseInfo = new(null);
    private ScheduleSettings _settings = null!;

    public override TypeAlias TypeAlias => TypeAlias.ScheduleController;

    /// <summary>Set by the group before the schedule is activated.</summary>
    public IScheduleHandler? ScheduleHandler { get; set; }

    public SchedulePhase? ActivePhase { get; set; }

    /// <summary>Publishes every change, the change to none at a phase's end included.</summary>
    public ReadOnlyReactiveProperty<SchedulePhaseInfo?> ActiveInfo => _activePhaseInfo;

    public SchedulePhaseInfo? ActivePhaseInfo
    {
        get => _activePhaseInfo.Value;
        set => _activePhaseInfo.Value = value;
    }

    /// <summary>The first authored phase's start, which is not always the earliest.</summary>
    public IntradayTime FirstPhaseStartTime => _settings.phases[0].startTime;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<ScheduleSettings>();
    }

    public SchedulePhaseInfo[] Phases() => _settings.phases;

    /// <summary>
    /// Chooses the phase that covers the present time and registers the daily timers. The chosen phase is made but
    /// not started: the group starts it just before its brains. The timers live with the base's clock and go with it.
    /// </summary>
    public void Activate() => Activate(Clock());

    public void Activate(CenterTimeController clock)
    {
        var now = clock.IntradayTime;
        SchedulePhaseInfo? active = null;
        foreach (var info in _settings.phases)
        {
            if (active is null && now.IsInRange(info.startTime, info.AlarmTime))
            {
                active = info;
                ActivePhaseInfo = info;
            }
            clock.Schedule(info.startTime, repeat: true, OnPhaseStarted, info);
            clock.Schedule(info.AlarmTime, repeat: true, OnPhaseFinished, info);
        }
        if (active is not null)
            ActivePhase = active.schedulePhaseCreator.CreateSchedulePhase(Handler().Module, active);
    }

    public void StartActivePhase() => ActivePhase?.StartPhase(Handler().Agents);

    /// <summary>
    /// The base unloads: the daily timers end with its clock, and the running phase lets go of what it follows,
    /// without finishing, as its agents stop where they are.
    /// </summary>
    public void Deactivate()
    {
        ActivePhase?.LetGo();
        ActivePhase = null;
    }

    private void OnPhaseStarted(IntradayTimestamp timestamp)
    {
        var info = (SchedulePhaseInfo)timestamp.context!;
        // A base loaded exactly on a phase's start already made that phase; a second copy would stay in the brains.
        if (ReferenceEquals(ActivePhaseInfo, info))
            return;
        ActivePhaseInfo = info;
        ActivePhase = info.schedulePhaseCreator.CreateSchedulePhase(Handler().Module, info);
        StartActivePhase();
    }

    private void OnPhaseFinished(IntradayTimestamp timestamp)
    {
        ActivePhase?.FinishPhase(Handler().Agents);
        ActivePhase = null;
        ActivePhaseInfo = null;
    }

    private IScheduleHandler Handler() =>
        ScheduleHandler ?? throw new InvalidOperationException($"The schedule of {e} has no group to drive.");

    private static CenterTimeController Clock() =>
        Game.CurrentCenter?.CenterTimeController
        ?? throw new InvalidOperationException("No base is loaded, so no schedule can run.");
}
