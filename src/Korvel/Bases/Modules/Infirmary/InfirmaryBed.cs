/*
 * Runs one treatment between a patient, a medic and their two tasks. The patient occupies the bed
 * and waits; when the medic's interaction starts, the bed tells the patient's task, which asks for
 * PatientTreatmentState, and the start of that state sets the first heal timer. Each HealTick
 * applies the tier's stats and either sets the next timer or cancels the patient's task. FreeBed,
 * reached from the patient's task or from an interaction that ends, clears both people and
 * releases the medic.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Combat.Effects;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Medics;
using Korvel.Recruits.Model;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// A bed with a place for the patient and a chair for the medic. Once the medic sits down the bed heals its patient a
/// little every few seconds, until the patient is whole again.
/// </summary>
public class InfirmaryBed : BaseMultiInteractionFacility
{
    public const int PatientIndex = 0;
    public const int MedicIndex = 1;

    /// <summary>How a patient lies while waiting for the medic.</summary>
    public int _waitingAnimation;

    private readonly List<IDisposable?> _progressEffects = [];
    /// <summary>
    /// Held only from TherapistState until the medic's interaction starts, then handed its call and
    /// dropped.
    /// </summary>
    private TakeInfirmaryTreatmentTask? _takeInfirmaryTreatmentTask;
    /// <summary>
    /// The pending heal, or null when none is awaited; there is at most one.
    /// </summary>
    private ITimer? _timer;
    private IAgent? _patient;
    private MedicController? _medic;

    public override string InfosTitle => "Первая точка – для пациента; вторая – для врача";

    public IAgent? Patient => _patient;

    public bool HasPatient => _patient is not null;

    private InteractionInfo PatientPoint => interactionInfos[PatientIndex];

    private InteractionInfo MedicPoint => interactionInfos[MedicIndex];

    public bool CanAccomodatePatient() => !PatientPoint.IsOccupied;

    public static bool IsPatient(InteractionInfo info) => info.Index == PatientIndex;

    public static bool IsMedic(InteractionInfo info) => info.Index == MedicIndex;

    /// <summary>
    /// Takes the place as soon as the bed is chosen, before the patient has walked there, so nobody
    /// else is given it meanwhile. The facility set on the task's entity is how the patient's task
    /// finds its bed on arrival.
    /// </summary>
    public void Occupy(IAgent agent)
    {
        agent.Brain?.CurrentTask?.Entity.SetFacility(this);
        PatientPoint.IsOccupied = true;
        agent.LastInteraction = this;
        _patient = agent;
    }

    /// <summary>
    /// Occupation is left out of the interaction because Occupy has already set the flag and
    /// FreeBed clears it; the flag must outlast this state, which ends on arrival.
    /// </summary>
    public IStackState PatientOccupyState(IAgent agent)
    {
        Occupy(agent);
        return InteractionBuilder
            .FromInfo(PatientPoint)
            .MoveAndWarpOnly()
            .NoOccupation()
            .SetAgentAnimation(WaitingAnimation())
            .Build(agent);
    }

    /// <summary>
    /// Same as PatientOccupyState, but the patient is teleported to the bed instead of walking.
    /// </summary>
    public IStackState PatientOccupyStateImmediately(IAgent agent)
    {
        Occupy(agent);
        return InteractionBuilder
            .FromInfo(PatientPoint)
            .TeleportAndWarpOnly()
            .NoOccupation()
            .SetAgentAnimation(WaitingAnimation())
            .Build(agent);
    }

    /// <summary>
    /// The patient already lies here, so there is no move and no warp. The handler is added so that
    /// the start of this state reaches OnStarted, and the state has no end of its own: the
    /// treatment ends through HealTick or a cancel.
    /// </summary>
    public IStackState PatientTreatmentState(IAgent agent)
    {
        PatientPoint.AddHandler(this);
        return InteractionBuilder
            .FromInfo(PatientPoint)
            .SetIsHandleMove(false)
            .NoOccupation()
            .NoWarp()
            .WaitForever()
            .Build(agent);
    }

    /// <summary>
    /// The task and the medic are stored before the state is built, since OnStarted needs the task
    /// and StartInteraction takes its time from the medic.
    /// </summary>
    public IStackState TherapistState(IAgent agent, TakeInfirmaryTreatmentTask task)
    {
        _takeInfirmaryTreatmentTask = task;
        MedicPoint.AddHandler(this);
        agent.LastInteraction = this;
        _medic = agent as MedicController;
        return InteractionBuilder.FromInfo(MedicPoint).WaitForever().Build(agent);
    }

    /// <summary>
    /// Called for both places. The medic's start leads, through the patient's task, to the
    /// patient's start, and only that one begins the healing.
    /// </summary>
    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        if (IsPatient(info))
        {
            StartInteraction();
            return;
        }
        if (IsMedic(info))
        {
            _takeInfirmaryTreatmentTask?.OnTreatmentStarted();
            _takeInfirmaryTreatmentTask = null;
        }
    }

    /// <summary>
    /// A patient who leaves frees the whole bed. When only the medic leaves, the patient keeps the
    /// place and healing pauses, as the timer is cancelled in both cases.
    /// </summary>
    public override void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        base.OnInterrupted(agent, info);
        if (IsPatient(info))
            FreeBed();
        else if (IsMedic(info))
            StopAllEffects(_progressEffects);
        CancelTick();
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        base.OnCompleted(agent, info);
        FreeBed();
        CancelTick();
    }

    /// <summary>Starts the wait for the next heal, and the medic's bar for it.</summary>
    public void StartInteraction()
    {
        // Drops a timer still pending, so a second start can't make the bed heal at double pace.
        CancelTick();
        // Without a medic the tier's time is used, but never less than MinimalInteractionTime.
        var time = _medic is { } medic
            ? InteractionTime(medic)
            : Math.Max(MinimalInteractionTime, CurrentTierInfo.time);
        _timer = Game.TimeSystem.AddTimer(time, HealTick);
        StopAllEffects(_progressEffects);
        _progressEffects.Clear();
        if (_medic is { } treating)
            ShowProgress(treating, time, _progressEffects);
    }

    public void HealTick(ITimer timer)
    {
        // This timer has already fired, so it is forgotten rather than cancelled later.
        _timer = null;
        // Returning here also ends the chain, because only StartInteraction sets another timer.
        if (_patient is not { } patient || patient.DisabledAndStagedForDestroy)
            return;
        var tier = CurrentTierInfo;
        var values = new List<StatValue>();
        foreach (var stat in tier.AgentMeaningfulStatInfos())
            values.Add(new StatValue(stat.stat, stat.current));
        if (patient is RecruitController)
        {
            // The needs controller is blocked while the recruit lies here, so these leave its needs as they are.
            var needs = new List<Agents.Needs.NeedInfo>();
            tier.Needs(needs);
            foreach (var need in needs)
                values.Add(new StatValue(need.stat, need.current));
        }
        // Bonuses change the values in place, so they must come before the stats are applied.
        ApplyBonusEffects(values, patient);
        patient.ApplyStatsChanges(values);

        // Health is read after the heal. Below the total, another wait begins; otherwise the
        // patient's task is cancelled, which frees the bed. An agent without stats also takes the
        // second branch.
        if (patient.Stats is { } stats && stats.Health.Current < stats.Health.Value.Total)
            StartInteraction();
        else if (patient.Brain?.CurrentTask is TakeInfirmaryTreatmentTask treatment)
            treatment.Cancel();
    }

    public override void ApplyBonusEffects(List<StatValue> statValues, IAgent? agent = null)
    {
        // A missing effect counts as 0 percent and leaves the heal unchanged. With a total of 25,
        // a heal of 8 becomes 8 * 1.25 = 10; stats other than CurrentHp get nothing from this
        // effect.
        var total = Effect<InfirmaryEffectivenessIncreasePercents>()?.Value.Total ?? 0f;
        base.ApplyBonusEffects(statValues, agent);
        foreach (var value in statValues)
        {
            if (value.Stat == Stat.CurrentHp)
                value.Value *= 1 + total / 100;
        }
    }

    public void FreeBed()
    {
        PatientPoint.IsOccupied = false;
        // Must be cleared before the medic's task is cancelled: the medics' pool asks for a new
        // treatment when a cancelled task's bed still has a patient.
        _patient = null;
        if (_medic?.Brain?.CurrentTask is MedicTreatmentTask treating)
            treating.Cancel();
        _medic = null;
        StopAllEffects(_progressEffects);
        _progressEffects.Clear();
    }

    /// <summary>
    /// Zero means that the bed has no waiting animation of its own, and the patient place's state
    /// is used.
    /// </summary>
    private int WaitingAnimation() => _waitingAnimation != 0 ? _waitingAnimation : PatientPoint.AgentState;

    private void CancelTick()
    {
        _timer?.Cancel();
        _timer = null;
    }
}
