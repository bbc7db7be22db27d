using Korvel.Bases.Facilities;
using Korvel.Bases.Queues;
using Korvel.Core.Bindings;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Recruits.Model;

namespace Korvel.Bases.Modules;

/// <summary>
/// Where every new recruit of a base is received: recruits wait in line for a free hiring desk, signed-in sergeants
/// wait for a free locker, each line served first come, first served.
/// </summary>
[TypeAlias(TypeAlias.CheckpointModuleController)]
public sealed class CheckpointModuleController : FacilitiesModuleController
{
    private CheckpointModuleBehaviour? _checkpointModuleBehaviour;
    private QueueController? _recruitQueueController;

    // A list, not a queue: a sergeant whose task is cancelled while he waits leaves the line.
    private List<SergeantOnboardingTask> _sergeantsWaitingForLocker = [];
    private List<CheckpointDeskFacility> _hiringDesks = [];
    private List<CheckpointLockerFacility> _lockers = [];
    private bool directToHiringDesk;

    public override TypeAlias TypeAlias => TypeAlias.CheckpointModuleController;

    public override ModuleType ModuleType => ModuleType.Checkpoint;

    public override IReadOnlyList<IFacility> Facilities => _checkpointModuleBehaviour?.Facilities ?? [];

    public IReadOnlyList<CheckpointDeskFacility> HiringDesks => _hiringDesks;

    public IReadOnlyList<CheckpointLockerFacility> Lockers => _lockers;

    public IReadOnlyList<SergeantOnboardingTask> SergeantsWaitingForLocker => _sergeantsWaitingForLocker;

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _checkpointModuleBehaviour = EntityBindingsUtility.GetExistingController<CheckpointModuleBehaviour>(e);
        _recruitQueueController = EntityBindingsUtility.GetExistingController<QueueController>(e);
        _sergeantsWaitingForLocker = [];
    }

    protected override void PrepareModule()
    {
        _hiringDesks = [];
        _lockers = [];
        foreach (var facility in Facilities)
        {
            if (!facility.IsBuilt)
                continue;
            if (facility is CheckpointDeskFacility desk)
                _hiringDesks.Add(desk);
            else if (facility is CheckpointLockerFacility locker)
                _lockers.Add(locker);
        }
        directToHiringDesk = true;
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        if (facility.CurrentTier != 1)
            return;
        if (facility is CheckpointDeskFacility desk)
        {
            _hiringDesks.Add(desk);
            OnHiringDeskFree(desk);
        }
        else if (facility is CheckpointLockerFacility locker)
        {
            _lockers.Add(locker);
            OnLockerFree(locker);
        }
    }

    /// <summary>A free desk, or a place in the line for one.</summary>
    public IStackState AccomodateRecruit(RecruitController recruit)
    {
        recruit.CurrentModule = this;
        if (_hiringDesks.Find(static desk => !desk.IsOccupied) is { } free)
            return free.MoveToHiringDesk(recruit);
        return Queue().EnqueueAgent(recruit);
    }

    /// <summary>The first free locker; without one the sergeant's task joins the line for the next.</summary>
    public bool TryGetFreeLocker(SergeantOnboardingTask sergeantTask, out CheckpointLockerFacility? locker)
    {
        locker = _lockers.Find(static locker => !locker.IsOccupied);
        if (locker is not null)
            return true;
        _sergeantsWaitingForLocker.Add(sergeantTask);
        return false;
    }

    /// <summary>A cancelled sergeant's task must not take a locker later, beside the one issued again in its place.</summary>
    public void CancelWaitingForLocker(SergeantOnboardingTask sergeantTask) =>
        _sergeantsWaitingForLocker.Remove(sergeantTask);

    public void OnHiringDeskFree(CheckpointDeskFacility desk)
    {
        if (!directToHiringDesk || desk.IsOccupied || _recruitQueueController?.DequeueAgent() is not { } front)
            return;
        if (front.Agent is not RecruitController recruit)
            return;
        front.ExitQueue(desk.MoveToHiringDesk(recruit), null);
    }

    public void OnLockerFree(CheckpointLockerFacility locker)
    {
        if (_sergeantsWaitingForLocker.Count == 0)
            return;
        var first = _sergeantsWaitingForLocker[0];
        _sergeantsWaitingForLocker.RemoveAt(0);
        first.EscortRecruitToLocker(locker);
    }

    private QueueController Queue() =>
        _recruitQueueController ?? throw new InvalidOperationException("The checkpoint has no line for its desks.");
}
