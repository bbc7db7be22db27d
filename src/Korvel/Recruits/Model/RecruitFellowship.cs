using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Model;

/// <summary>The roster of one base's recruits, kept up to date from the game's messages while the base is current.</summary>
[TypeAlias(TypeAlias.RecruitFellowship)]
public class RecruitFellowship : EntityController, IActivatable, IScheduleHandler
{
    private readonly ReactiveList<BaseAgentController> _recruits = new();
    private CompositeDisposable? _subscriptions;
    private BedToRecruitBinding _bedBinding = new();
    private readonly ReactiveProperty<int> _freeBedsCount = new(0);
    private IDisposable? _freeBedsSub;
    private BarrackController? _scheduleBarrack;

    public override TypeAlias TypeAlias => TypeAlias.RecruitFellowship;

    public bool IsActive { get; private set; }

    /// <summary>The live recruits in roster order.</summary>
    public IReadOnlyReactiveList<BaseAgentController> Recruits => _recruits;

    /// <summary>The recruits' day, kept by the barrack of the base's first sector; none before it is activated.</summary>
    public ScheduleController? Schedule { get; private set; }

    /// <summary>Every recruit, settled or not: the phases look at each one's status themselves.</summary>
    public IEnumerable<IAgent> Agents => _recruits;

    /// <summary>The barrack whose schedule the recruits follow.</summary>
    public IModule Module =>
        _scheduleBarrack ?? throw new InvalidOperationException("The recruits' schedule has not been activated.");

    /// <summary>A base without a barrack, or a barrack without a schedule, leaves its recruits without a day.</summary>
    public void ActivateSchedule()
    {
        if (FirstBarrack() is { } barrack)
            ActivateSchedule(barrack);
        else
            Schedule = null;
    }

    /// <summary>The recruits follow the schedule that this barrack keeps, when it keeps one.</summary>
    public void ActivateSchedule(BarrackController barrack)
    {
        _scheduleBarrack = barrack;
        Schedule = EntityBindingsUtility.GetExistingController<ScheduleController>(barrack.Entity);
        if (Schedule is null)
            return;
        Schedule.ScheduleHandler = this;
        Schedule.Activate();
    }

    /// <summary>The phase first, so that the first choice of every brain already sees it.</summary>
    public void StartRecruitBrains()
    {
        Schedule?.StartActivePhase();
        foreach (var recruit in _recruits)
            recruit.Brain?.StartBrain();
    }

    public void Activate()
    {
        IsActive = true;
        _subscriptions?.Dispose();
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        _subscriptions =
        [
            broker.Receive<RecruitGeneratedMessage>().Subscribe(this, static (m, f) => f.OnRecruitAdded(m.Recruit)),
            broker
                .Receive<AgentRemovedMessage>()
                .Subscribe(this, static (m, f) => f.OnRecruitRemoved(m.agentController)),
            broker.Receive<AllyDiedInCombatMessage>().Subscribe(this, static (m, f) => f.RecruitDiedHandler(m.Agent)),
            broker
                .Receive<RecruitDesertedMessage>()
                .Subscribe(this, static (m, f) => f.RecruitDesertedHandler(m.recruitController)),
            broker
                .Receive<RecruitLeftForMissionMessage>()
                .Subscribe(this, static (m, f) => f.RecruitLeftForMissionHandler(m.recruitController)),
            broker
                .Receive<ModuleBuiltMessage>()
                .Where(static m => m.module is LivingRoomController)
                .Subscribe(this, static (m, f) => f.OnLivingRoomBuilt((LivingRoomController)m.module)),
            broker
                .Receive<FacilityUpgradeMessage>()
                .Where(static m =>
                    m.Facility.FacilityType == FacilityType.Living_Room_Bed && m.Facility.CurrentTier == 1
                )
                .Subscribe(this, static (m, f) => f.OnBedBuilt(m.Facility)),
        ];
        InitializeBedBindings();
    }

    /// <summary>How many known beds nobody sleeps in; every way a recruit arrives reads it.</summary>
    public ReadOnlyReactiveProperty<int> FreeBedsCount => _freeBedsCount;

    public int TotalBedsCount => _bedBinding.SectorBedCount;

    public Bed? GetFreeBed() => _bedBinding.GetFreeBed();

    public void BindRecruitToBed(RecruitController recruit, Bed bed) => _bedBinding.BindRecruitToBed(recruit, bed);

    public Bed? GetRecruitBed(RecruitController recruit) => _bedBinding.GetBed(recruit);

    /// <summary>The sector of the recruit's bed; callers ask only for recruits that hold one.</summary>
    public SectorController? GetRecruitSector(RecruitController recruit) =>
        _bedBinding.GetBed(recruit) is { } bed ? _bedBinding.GetBedSector(bed) : null;

    /// <summary>Recruits kept over a load have no bed until this runs; each takes a free one and is settled.</summary>
    public void BindRecruitsToBeds()
    {
        foreach (var recruit in GetRecruitControllers())
        {
            if (_bedBinding.GetBed(recruit) is not null)
                continue;
            // Every way in keeps the recruits within the beds; one without a bed is still settled, and stays bedless.
            if (_bedBinding.GetFreeBed() is { } bed)
                _bedBinding.BindRecruitToBed(recruit, bed);
            recruit.OnSettledDown();
        }
    }

    private void InitializeBedBindings()
    {
        _bedBinding = new BedToRecruitBinding();
        _freeBedsSub?.Dispose();
        _freeBedsSub = _bedBinding.FreeBedsCount.Subscribe(this, static (count, f) => f._freeBedsCount.Value = count);
        if (Game.CurrentCenter is not { } center)
            return;
        foreach (var sector in center.BuiltSectors())
            _bedBinding.AddBeds(sector.GetBuiltBeds(), sector);
    }

    private void OnLivingRoomBuilt(LivingRoomController livingRoom)
    {
        if (livingRoom.Sector is { } sector)
            _bedBinding.AddBeds(sector.GetBuiltBeds(), sector);
    }

    private void OnBedBuilt(IFacility facility)
    {
        if (facility is BedFacilityBehaviour beds)
            _bedBinding.AddBeds(beds.Beds, beds.Sector);
    }

    public void Deactivate()
    {
        IsActive = false;
        _subscriptions?.Dispose();
        _subscriptions = null;
        // The roster is copied: each disabled recruit announces its removal, which the fellowship no longer hears.
        foreach (var recruit in _recruits.ToArray())
            recruit.Disable();
        _recruits.Clear();
        // The fellowship outlives the base's visit; its beds, barrack and schedule are the visit's own.
        Schedule?.Deactivate();
        Schedule = null;
        _scheduleBarrack = null;
        _freeBedsSub?.Dispose();
        _freeBedsSub = null;
        _bedBinding = new BedToRecruitBinding();
    }

    public override void Disable()
    {
        _subscriptions?.Dispose();
        _subscriptions = null;
        _freeBedsSub?.Dispose();
        _freeBedsSub = null;
        base.Disable();
    }

    public void AddInitializedRecruit(BaseAgentController recruit) => _recruits.Add(recruit);

    public List<RecruitController> GetRecruitControllers()
    {
        var list = new List<RecruitController>(_recruits.Count);
        foreach (var agent in _recruits)
            if (agent is RecruitController recruit)
                list.Add(recruit);
        return list;
    }

    public List<RecruitController> GetSettledRecruitControllers()
    {
        var list = new List<RecruitController>(_recruits.Count);
        foreach (var agent in _recruits)
            if (agent is RecruitController { IsSettled: true } recruit)
                list.Add(recruit);
        return list;
    }

    /// <summary>The recruit's onboarding reached the barracks, or it arrived already settled.</summary>
    public void SettleDownRecruit(RecruitController recruit)
    {
        recruit.OnSettledDown();
        Schedule?.ActivePhase?.OperateNewAgent(recruit);
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(
            new RecruitSettledMessage(recruit)
        );
    }

    public static void OnRecruitDisabled(RecruitController recruit) =>
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(
            new AgentRemovedMessage(recruit)
        );

    private void OnRecruitAdded(RecruitController? recruit)
    {
        if (recruit is not null && !_recruits.Contains(recruit))
            _recruits.Add(recruit);
    }

    private void OnRecruitRemoved(IAgent agent)
    {
        if (agent is not BaseAgentController listed || !_recruits.Remove(listed))
            return;
        if (listed is RecruitController recruit)
            _bedBinding.RemoveRecruit(recruit);
    }

    /// <summary>A recruit of the roster who fell in a fight leaves the base, as a deserter does.</summary>
    private void RecruitDiedHandler(IAgent agent)
    {
        if (agent is { AgentType: AgentType.Recruit } and RecruitController recruit)
            OnRecruitGone(recruit, fromSchedule: true);
    }

    private void RecruitDesertedHandler(RecruitController recruit) => OnRecruitGone(recruit, fromSchedule: true);

    private void RecruitLeftForMissionHandler(RecruitController recruit) => OnRecruitGone(recruit, fromSchedule: false);

    private void OnRecruitGone(RecruitController recruit, bool fromSchedule)
    {
        if (!_recruits.Contains(recruit))
            return;
        if (fromSchedule)
            Schedule?.ActivePhase?.OnAgentRemoved(recruit);
        Game.MessageBroker!.Publish(new AgentRemovedMessage(recruit));
        EntityDisableUtility.DisableAndDestroy(recruit);
    }

    private static BarrackController? FirstBarrack() => Game.CurrentCenter?.SectorController?.BarrackController;
}
