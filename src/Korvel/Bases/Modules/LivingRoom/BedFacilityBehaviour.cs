using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;

namespace Korvel.Bases.Modules;

/// <summary>
/// A piece of living-room furniture whose interaction points are beds. A recruit uses only its own bed: for a nap, as
/// an ordinary timed interaction, or for the night, when it takes the tier's gifts at a steady beat until woken.
/// </summary>
public class BedFacilityBehaviour : BaseMultiInteractionFacility
{
    /// <summary>Below this the sleep beat would run every frame or two, so it falls back to once a second.</summary>
    public const float ShortestInterval = 0.2f;

    /// <summary>Scene reactions to sleeping (a lamp that dims, a blanket); each names its point, or -1 for all.</summary>
    public InteractionHandler[] _sleepInteractions = [];

    /// <summary>What a sleeper shows over its head.</summary>
    public InteractionHandler[] _statusEffectInteractions = [];

    private IDisposable?[] _subs = [];
    private readonly List<Bed> _beds = [];

    public IReadOnlyList<Bed> Beds => _beds;

    /// <summary>The sector whose living room holds this furniture.</summary>
    public SectorController? Sector => (Module as LivingRoomController)?.Sector;

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        foreach (var sub in _subs)
            sub?.Dispose();
        _beds.Clear();
        for (var i = 0; i < interactionInfos.Count; i++)
            _beds.Add(new Bed(this, interactionInfos[i].Index, interactionInfos[i]));
        _subs = new IDisposable?[interactionInfos.Count];
        Attach(_sleepInteractions);
        Attach(_statusEffectInteractions);
    }

    /// <summary>The state of a sleeping recruit: it lies on its bed until something interrupts it.</summary>
    public IStackState Sleep(RecruitController recruit)
    {
        var bed = BedOf(recruit);
        bed.InteractionInfo.AddHandler(this);
        var interval = Interval(CurrentTierInfo.time, WorkOf(recruit));
        _subs[bed.BedIndex]?.Dispose();
        var period = TimeSpan.FromSeconds(interval);
        _subs[bed.BedIndex] = Observable
            .Timer(period, period)
            .Subscribe((this, bed), static (_, pair) => pair.Item1.SleepTickHandler(pair.bed));
        recruit.LastInteraction = this;
        return InteractionBuilder.FromInfo(bed.InteractionInfo).WaitForever().Build(recruit);
    }

    public void WakeUp(IAgent recruit)
    {
        if (FindBed(recruit) is not { } bed)
            return;
        _subs[bed.BedIndex]?.Dispose();
        _subs[bed.BedIndex] = null;
    }

    /// <summary>One beat of sleep: the tier's needs and stats, raised by the base's bonuses, go to the sleeper.</summary>
    public void SleepTickHandler(Bed bed)
    {
        if (bed.Recruit is { } recruit)
            FacilityGifts.Give(this, recruit);
    }

    /// <summary>The beat of sleep, or of a nap: the tier's time less the sleeper's work, and a second when that is too short.</summary>
    public static float Interval(float tierTime, float work)
    {
        var interval = tierTime - work;
        return interval <= ShortestInterval ? 1f : interval;
    }

    public override bool IsInteractionAvailable(IAgent agent, int index)
    {
        if (agent is not RecruitController || index >= _beds.Count)
            return false;
        if (index < 0)
            return _beds.Exists(bed => bed.Recruit == agent);
        return _beds[index].Recruit == agent;
    }

    /// <summary>A nap on the agent's own bed, whatever point was asked for.</summary>
    public override IStackState Interact(IAgent agent, float time, int index)
    {
        var bed = BedOf(agent);
        agent.CurrentModule = Module as ModuleController;
        if (time < 0f)
            time = CurrentTierInfo.time - WorkOf(agent);
        bed.InteractionInfo.AddHandler(this);
        agent.LastInteraction = this;
        return InteractionBuilder.Default(bed.InteractionInfo, agent, time <= ShortestInterval ? 1f : time);
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        base.OnCompleted(agent, info);
        WakeUp(agent);
    }

    public override void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        base.OnInterrupted(agent, info);
        WakeUp(agent);
    }

    protected override void OnDestroyed()
    {
        foreach (var sub in _subs)
            sub?.Dispose();
        base.OnDestroyed();
    }

    private void Attach(InteractionHandler[] handlers)
    {
        foreach (var handler in handlers)
        {
            if (handler.InfoIndex < 0)
                foreach (var point in interactionInfos)
                    point.AddHandler(handler);
            else if (handler.InfoIndex < interactionInfos.Count)
                interactionInfos[handler.InfoIndex].AddHandler(handler);
        }
    }

    private Bed? FindBed(IAgent agent) => _beds.Find(bed => bed.Recruit == agent);

    private Bed BedOf(IAgent agent) =>
        FindBed(agent)
        ?? throw new InvalidOperationException($"{agent.SceneObject?.Name} owns no bed of {SceneObject.Name}.");

    private static float WorkOf(IAgent agent) => agent.Stats?.Work.Value.Total ?? 0f;
}
