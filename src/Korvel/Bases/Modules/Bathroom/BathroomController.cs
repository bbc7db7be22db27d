/*
 * Shares the built showers out among recruits: one who enters gets the first unoccupied shower or
 * joins the queue, and a shower that is freed or newly built goes to the front of that queue.
 * PrimeInitialization finds the scene behaviour and the queue, and PrepareModule then lists the
 * showers through that behaviour, so it has to run second. When the phase ends, the queue is
 * emptied and the tasks of those in it are cancelled.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Bases.Queues;
using Korvel.Core.Bindings;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The barrack's bathroom: during the shower phase recruits take a free shower or wait in line for one.</summary>
[TypeAlias(TypeAlias.BathroomController)]
public sealed class BathroomController : FacilitiesModuleController
{
    /// <summary>
    /// Holds built showers only, so a search for a free one never offers a shower still to be
    /// built.
    /// </summary>
    private readonly List<ShowerFacility> _showers = [];
    private readonly Subject<IInteractableFacility> _onInteractableFacilityUpgraded = new();
    private BathroomBehavior? _bathroom;
    private QueueController? _recruitQueue;

    public override TypeAlias TypeAlias => TypeAlias.BathroomController;

    public override ModuleType ModuleType => ModuleType.Bathroom;

    /// <summary>
    /// Empty until PrimeInitialization has found the behaviour.
    /// </summary>
    public override IReadOnlyList<IFacility> Facilities => _bathroom?.Facilities ?? [];

    public Observable<IInteractableFacility> OnInteractableFacilityUpgraded => _onInteractableFacilityUpgraded;

    public Vector3 ShowerEntrance =>
        (
            _bathroom?.showerEntrance ?? throw new InvalidOperationException("The bathroom has no shower entrance.")
        ).Position;

    private QueueController Queue =>
        _recruitQueue ?? throw new InvalidOperationException("The bathroom has no queue for its showers.");

    /// <summary>A recruit of the shower phase at the door: a free shower, or a place in the line.</summary>
    public IStackState OnRecruitEntered(IAgent recruit)
    {
        recruit.CurrentModule = this;
        var shower = _showers.Find(static shower => !shower.IsOccupied);
        if (shower is null)
            return Queue.EnqueueAgent(recruit);
        MarkServed(recruit);
        return shower.Interact(recruit, -1f, 0);
    }

    /// <summary>The front of the line takes the shower that has just been freed or built.</summary>
    public void OnShowerFree(ShowerFacility shower)
    {
        // With no queue or nobody in it the shower simply stays free, and the next recruit to
        // enter finds it.
        if (_recruitQueue?.DequeueAgent() is not { } front)
            return;
        MarkServed(front.Agent);
        front.ExitQueue(shower.Interact(front.Agent, -1f, 0), null);
    }

    /// <summary>A recruit under a shower keeps it when the shower time ends.</summary>
    private static void MarkServed(IAgent recruit)
    {
        // Any other current task, or none, is left untouched.
        if (recruit.Brain?.CurrentTask is ShowerTask task)
            task.IsInProgress = true;
    }

    /// <summary>Whoever still waits loses the shower this time.</summary>
    public void OnShowerPhaseFinished()
    {
        if (_recruitQueue is not { } queue)
            return;
        // Only recruits still in line are reached here; those already given a shower have left it.
        foreach (var waiting in queue.DequeueAllAgents())
            waiting.Agent.Brain?.CurrentTask?.Cancel();
        queue.PurgeQueue();
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _bathroom = EntityBindingsUtility.GetExistingController<BathroomBehavior>(e);
        _recruitQueue = EntityBindingsUtility.GetExistingController<QueueController>(e);
    }

    protected override void PrepareModule()
    {
        // Cleared first so that a second run does not list a shower twice.
        _showers.Clear();
        foreach (var facility in Facilities)
        {
            if (!facility.IsBuilt)
                continue;
            if (facility is ShowerFacility shower)
                _showers.Add(shower);
            if (facility is IInteractableFacility interactable)
                _onInteractableFacilityUpgraded.OnNext(interactable);
        }
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        // Tier 1 means the shower has just become usable. A rise from 1 to 2 skips this block, so
        // it calls nobody from the line, but is still announced below. The Contains check keeps
        // out a shower that PrepareModule has already listed.
        if (facility is ShowerFacility shower && facility.CurrentTier == 1 && !_showers.Contains(shower))
        {
            _showers.Add(shower);
            OnShowerFree(shower);
        }
        if (facility is IInteractableFacility interactable)
            _onInteractableFacilityUpgraded.OnNext(interactable);
    }

    public override void Disable()
    {
        _onInteractableFacilityUpgraded.Dispose();
        base.Disable();
    }
}
