using Korvel.Agents.Brains;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Analytics.Events;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
using Korvel.Combat.Effects;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Recruits.Sergeants;
using Korvel.Services.Animations;
using Korvel.Services.Registry;
using Korvel.Shell.Animations;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Facilities;

/// <summary>
/// A drill station of a training module. A sergeant takes his place at a switched-on station, recruits line up and
/// drill at its points one after another, and every finished drill trains the recruit by the tier's values.
/// </summary>
public class TrainingFacility : BaseMultiInteractionFacility, IManagedFacility
{
    public const float SergeantFadeTime = 0.2f;
    public const float InterruptedDrillShare = 0.5f;
    public const int SyncGroupFillingWeight = 100000;

    /// <summary>Weight of the queue length in <see cref="TrainingWeight"/>.</summary>
    public float nMod = 1f;

    /// <summary>Weight of the recruit's distance in <see cref="TrainingWeight"/>.</summary>
    public float dMod = 1f;

    /// <summary>The sergeant's place; its items are what he holds while drills run.</summary>
    public InteractionInfo sergeantSlotInfo = new();

    public int activeSergeantState = AnimHashes.YellState;

    public List<ManagedFacilityStateHandler> _managedStateHandlers = [];

    /// <summary>
    /// Whether a recruit's training source may send it here; the schedules set it. Without it every recruit of the
    /// base counts when a synchronised station weighs whether enough recruits are left to fill its points.
    /// </summary>
    public static Func<RecruitController, TrainingFacility, bool>? CanVisit { get; set; }

    // Each recruit on its way to a point or drilling is kept until its own drill ends, so that switching the station
    // off sends away all of them and nobody else.
    private readonly Dictionary<IAgent, Drill> _drills = [];
    private readonly Subject<Unit> _recruitPotentialInteractionAvailable = new();
    private bool _isSergeantEquipped;
    private bool _deactivating;
    private float _interactionTime;

    protected QueueController queue = null!;
    protected TrainingFacilitiesStatus trainingFacilitiesStatus = new();

    public ReactiveProperty<TrainingFacilityState> State { get; } = new(TrainingFacilityState.NotBuilt);

    /// <summary>Tells the recruits' training sources that recruits may now be taken.</summary>
    public Observable<Unit> OnRecruitPotentialInteractionAvailable => _recruitPotentialInteractionAvailable;

    public SergeantController? Sergeant { get; private set; }

    public QueueController QueueController => queue;

    public override string InfosTitle => "Взаимодействия для рекрутов";

    public bool IsActivated => IsBuilt && trainingFacilitiesStatus.IsOn(Index);

    public bool IsRecruitInteractionAvailable =>
        State.Value is TrainingFacilityState.LockedBySergeant or TrainingFacilityState.AvailableForTraining
        && queue.HasSpaceForAgent();

    public bool IsRecruitWaitingAvailable => State.Value == TrainingFacilityState.Activated && queue.HasSpaceForAgent();

    public bool IsActivatedAndRecruitsWaiting => State.Value == TrainingFacilityState.Activated && queue.Length > 0;

    public int RecruitsInQueue => queue.Length;

    public bool IsAnySpotOccupied => interactionInfos.Exists(static point => point.IsOccupied);

    public bool IsSergeantWastingHisTime =>
        Sergeant is not null
        && State.Value is TrainingFacilityState.LockedBySergeant or TrainingFacilityState.AvailableForTraining
        && queue.Length == 0
        && !IsAnySpotOccupied;

    /// <summary>Where recruits head for: the first point's approach.</summary>
    public Vector3 Position =>
        interactionInfos.Count > 0 && interactionInfos[0].ApproachPoint is { } approach
            ? approach.Position
            : Transform.Position;

    /// <summary>The stored time of the drill being set up.</summary>
    protected float InteractionTimeSetUp => _interactionTime;

    [OnLaunch]
    private static void ResetStatics() => CanVisit = null;

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        queue = SceneObject.Get<QueueController>()
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no line for its recruits.");
        queue.SetEntity(new Entity());
        trainingFacilitiesStatus = module.Entity.GetOrAddComponent<TrainingFacilitiesStatus>();
        foreach (var handler in _managedStateHandlers)
            handler.Init(this);
        UpdateStateHandlers();
    }

    public override void Prepare()
    {
        base.Prepare();
        State.Value =
            !IsBuilt ? TrainingFacilityState.NotBuilt
            : IsActivated ? TrainingFacilityState.Activated
            : TrainingFacilityState.Deactivated;
    }

    protected override void InnerOnUpgrade(FacilityTier previousTier, FacilityTier currentTier)
    {
        base.InnerOnUpgrade(previousTier, currentTier);
        if (CurrentTier == FIRST_TIER_INDEX)
            Activate();
    }

    public bool Activate()
    {
        if (!IsBuilt)
            return false;
        trainingFacilitiesStatus.Set(Index, true);
        State.Value = TrainingFacilityState.Activated;
        _recruitPotentialInteractionAvailable.OnNext(Unit.Default);
        UpdateStateHandlers();
        PublishSwitch(true);
        return true;
    }

    public bool Deactivate()
    {
        if (!IsBuilt)
            return false;
        // Dismissing a sergeant who manages this very station switches it off again from inside; once is enough.
        if (_deactivating)
            return true;
        _deactivating = true;
        try
        {
            trainingFacilitiesStatus.Set(Index, false);
            State.Value = TrainingFacilityState.Deactivated;
            DismissSergeant();
            DismissRecruitsInQueue();
            DissmissAllReqruitsInWork();
            UpdateStateHandlers();
            PublishSwitch(false);
        }
        finally
        {
            _deactivating = false;
        }
        return true;
    }

    /// <summary>Sends away every recruit on its way to a point or drilling here.</summary>
    public void DissmissAllReqruitsInWork()
    {
        foreach (var recruit in _drills.Keys.ToArray())
        {
            _drills.Remove(recruit);
            if (
                recruit.LastInteraction == this
                && recruit.Brain?.CurrentTask is { TaskTag: AgentTaskTag.RecruitTrainingTask } task
            )
                task.Cancel();
        }
    }

    /// <summary>How a recruit asks for a drill: at a free point when the sergeant is in place, else in the line.</summary>
    public override IStackState Interact(IAgent agent, float time, int index)
    {
        agent.CurrentModule = Module as ModuleController;
        return State.Value switch
        {
            TrainingFacilityState.Activated or TrainingFacilityState.LockedBySergeant => queue.AccommodateAgent(agent),
            TrainingFacilityState.AvailableForTraining => IsInteractionAvailable(agent, index)
                ? InnerInteract(agent, time, index)
                : queue.AccommodateAgent(agent),
            _ => throw StateError(),
        };
    }

    public virtual IStackState InnerInteract(IAgent agent, float time, int index)
    {
        if (time <= 0f)
            time = Sergeant is { } sergeant ? InteractionTime(sergeant) : CurrentTierInfo.time;
        RememberDrill(agent, time);
        return base.Interact(agent, time, index);
    }

    /// <summary>Stores the drill being set up; a recruit is kept until this drill of its own ends.</summary>
    protected void RememberDrill(IAgent agent, float time)
    {
        _interactionTime = time;
        if (agent is RecruitController)
            _drills[agent] = new Drill(time);
    }

    /// <summary>The sergeant walks to his place; once there, the drills begin.</summary>
    public IStackState AccomodateSergeant(SergeantController sergeant)
    {
        Sergeant = sergeant;
        State.Value = TrainingFacilityState.LockedBySergeant;
        _recruitPotentialInteractionAvailable.OnNext(Unit.Default);
        return new CompositeState(
            InteractionBuilder.FromInfo(sergeantSlotInfo).MoveAndWarpOnly().Build(sergeant),
            new ActionState(() => OnSergeantInPlace(sergeant))
        );
    }

    public void DismissSergeant()
    {
        if (Sergeant is not { } sergeant)
            return;
        // His things go before his task: ending the task may tell this station he left.
        SetSergeantEquip(false);
        if (sergeant.Brain?.CurrentTask is { TaskTag: AgentTaskTag.SergeantTrainingTask } task)
            task.Cancel();
        OnSergeantDismissed(sergeant);
    }

    public void OnSergeantDismissed(IAgent agent)
    {
        if (Sergeant is not { } sergeant || !ReferenceEquals(agent, sergeant))
            return;
        SetSergeantEquip(false);
        // Forgotten before he gives up his own station: that switches this one off, which dismisses him again.
        Sergeant = null;
        if (State.Value is TrainingFacilityState.LockedBySergeant or TrainingFacilityState.AvailableForTraining)
            State.Value = TrainingFacilityState.Activated;
        sergeant.RemoveTrainingFacility();
    }

    public void DismissRecruitsInQueue()
    {
        var waiting = queue.DequeueAllAgents();
        for (var i = waiting.Length - 1; i >= 0; i--)
            waiting[i].Agent.Brain?.CurrentTask?.Cancel();
    }

    public void OnRecruitTrainingPhaseFinished()
    {
        DismissRecruitsInQueue();
        if (syncInteractions)
            StopWaitingForSync();
    }

    /// <summary>The weight with which a recruit's training source picks this station among the others.</summary>
    public float TrainingWeight(IAgent agent)
    {
        if (syncInteractions)
        {
            var occupied = interactionInfos.Count(static point => point.IsOccupied);
            var count = interactionInfos.Count;
            if (occupied > 0 && occupied < count)
                return SyncGroupFillingWeight;
            if (CountVisitingRecruits() - occupied - queue.Length < count)
                return 0f;
        }
        var n = nMod * queue.Length + dMod * Vector3.Distance(agent.NavigationPosition, Position);
        return n > 0f ? 1f / n : float.MinValue;
    }

    /// <summary>Lets the front of the line through to the free points.</summary>
    public void TryStartNextTraining()
    {
        if (State.Value != TrainingFacilityState.AvailableForTraining || queue.Length == 0)
            return;
        var length = queue.Length;
        var max = queue.maxQueueLength;
        while (queue.Length > 0)
        {
            // Asked of the kind itself: a station whose points unlock with its tier has fewer free points.
            if (queue.PeekAgent() is not { } next || !IsInteractionAvailable(next, -1))
                break;
            var entry = queue.DequeueAgent()!;
            entry.ExitQueue(Interact(entry.Agent, -1f, -1), null);
        }
        if (queue.Length == 0 && length == max)
            _recruitPotentialInteractionAvailable.OnNext(Unit.Default);
    }

    /// <summary>Once nobody drills, the sergeant stops shouting and puts his things away.</summary>
    public void TryStopYelling()
    {
        if (IsAnySpotOccupied)
            return;
        if (Sergeant is { } sergeant)
            PlaySergeant(sergeant, AnimHashes.IdleState);
        SetSergeantEquip(false);
    }

    /// <summary>The drill's needs and stats, raised by the bonuses, given to the recruit as training.</summary>
    public void GiveStats(RecruitController recruit)
    {
        var given = FacilityGifts.Collect(this);
        ApplyBonusEffects(given, recruit);
        recruit.ApplyTraining(given);
        Game.MessageBroker?.Publish(new RecruitInteractedWithFacilityMessage(recruit, this));
    }

    public override void ApplyBonusEffects(List<StatValue> statValues, IAgent? agent = null)
    {
        base.ApplyBonusEffects(statValues, agent);
        if (agent is not RecruitController recruit)
            return;
        var drillFactor = recruit.IsMaxRank ? 0f : 1f + EffectTotal<DrillsEffectivenessIncreasePercent>() / 100f;
        var comfortFactor = Math.Max(0f, 1f - EffectTotal<DrillsComfortPenaltyDecreasePercents>() / 100f);
        foreach (var value in statValues)
        {
            if (RecruitController.IsTrainableStat(value.Stat))
                value.Value *= drillFactor;
            if (value.Stat == Stat.Comfort)
                value.Value *= comfortFactor;
        }
    }

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        var time = _drills.TryGetValue(agent, out var drill) ? drill.Time : _interactionTime;
        drill?.Start();
        if (agent is RecruitController recruit && Sergeant is { } sergeant)
        {
            Game.MessageBroker?.Publish(new TrainingStartedMessage(sergeant, recruit));
            PlaySergeant(sergeant, activeSergeantState);
            SetSergeantEquip(true);
        }
        ShowProgress(agent, time, Effects.Of(agent));
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        Effects.Forget(agent);
        _drills.Remove(agent);
        if (agent is RecruitController recruit)
        {
            GiveStats(recruit);
            TryStopYelling();
            TryStartNextTraining();
            ResetSyncedAgents();
        }
        Game.MessageBroker?.Publish(new TrainingCompletedMessage(Sergeant, agent));
    }

    public override void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        base.OnInterrupted(agent, info);
        // Only this drill's own progress counts: a recruit stopped on its way has not drilled at all.
        var drilled = _drills.Remove(agent, out var drill) && drill.Progress > InterruptedDrillShare;
        if (agent is not RecruitController recruit)
            return;
        if (drilled)
            GiveStats(recruit);
        TryStopYelling();
        TryStartNextTraining();
    }

    public override Observable<bool> OnReadyToStartSyncedInteraction(SyncInteractionsState state)
    {
        _recruitPotentialInteractionAvailable.OnNext(Unit.Default);
        return base.OnReadyToStartSyncedInteraction(state);
    }

    /// <summary>Hands the sergeant the items of his place, or takes them back.</summary>
    protected void SetSergeantEquip(bool on)
    {
        if (Sergeant?.EquipmentController is not { } equipment)
            return;
        if (on == _isSergeantEquipped)
            return;
        if (on)
            foreach (var source in sergeantSlotInfo.items)
                equipment.Equip(source);
        else
            foreach (var item in equipment.EquippedItems.ToArray())
                if (item.source is { } source && Array.IndexOf(sergeantSlotInfo.items, source) >= 0)
                    equipment.DisarmAndRelease(item.SlotType);
        _isSergeantEquipped = on;
    }

    protected static void PlaySergeant(IAgent sergeant, int state) =>
        AnimationCommandBuffer.Instance?.PlayState(sergeant.AnimationDriver, state, false, SergeantFadeTime);

    protected InvalidOperationException StateError() =>
        new(string.Format("Состояние тренажера {0}: {1}, нельзя тренироваться рекруту", SceneObject.Name, State.Value));

    protected void UpdateStateHandlers()
    {
        foreach (var handler in _managedStateHandlers)
            handler.UpdateState();
    }

    private void OnSergeantInPlace(SergeantController sergeant)
    {
        // He may have been sent away while walking.
        if (!ReferenceEquals(Sergeant, sergeant) || State.Value != TrainingFacilityState.LockedBySergeant)
            return;
        State.Value = TrainingFacilityState.AvailableForTraining;
        TryStartNextTraining();
    }

    private int CountVisitingRecruits()
    {
        if (Game.CurrentCenter?.RecruitFellowship is not { } fellowship)
            return 0;
        var count = 0;
        foreach (var recruit in fellowship.GetRecruitControllers())
            if (CanVisit?.Invoke(recruit, this) ?? true)
                count++;
        return count;
    }

    private void PublishSwitch(bool on)
    {
        Game.MessageBroker?.Publish(
            new FacilityActiveStatusChangedMessage(Module as FacilitiesModuleController, this, on)
        );
        App.MessageBroker.Publish(new TrainingFacilitySwitched(FacilityType, on));
        VelquarinAnalytics.Log(new TrainingFacilitySwitchedEvent(FacilityType, on));
    }

    private static float EffectTotal<T>()
        where T : FloatEffect => ServicesRegistry.Get<IActiveEffectsController>()?.GetEffect<T>().Value.Total ?? 0f;

    /// <summary>One recruit's drill: its time, and since when it runs once started.</summary>
    private sealed class Drill(float time)
    {
        private double startedAt = -1;

        public float Time { get; } = time;

        public float Progress =>
            startedAt < 0 ? 0f
            : Time <= 0f ? 1f
            : (float)((Engine.Frames.Time.Now - startedAt) / Time);

        public void Start() => startedAt = Engine.Frames.Time.Now;
    }
}
