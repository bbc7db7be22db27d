using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Core.Types;

namespace Korvel.Recruits.Engineers;

/// <summary>An engineer: free at the shelter, or assigned to one construction that his Work speeds up.</summary>
[TypeAlias(TypeAlias.EngineerController)]
public sealed class EngineerController : CivilianAgentController
{
    private ModuleController? moduleBeingBuilt;
    private IDisposable? _boostSubscription;
    private readonly ReactiveProperty<bool> _isRepairing = new(false);

    public override TypeAlias TypeAlias => TypeAlias.EngineerController;

    public override AgentType AgentType => AgentType.Engineer;

    /// <summary>The construction he is assigned to; none while he is free.</summary>
    public ModuleController? ModuleBeingBuilt => moduleBeingBuilt;

    /// <summary>The tower repair he has taken; none unless his brain runs a repair task.</summary>
    public IRepair? RepairingModule { get; private set; }

    /// <summary>True only while he works at the tower in a repair task, not on his way there.</summary>
    public ReadOnlyReactiveProperty<bool> IsRepairing => _isRepairing;

    /// <summary>His Work with its bonuses, the boost's among them.</summary>
    public float Work => GetStat(Stat.Work);

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        // When a boost runs out his Work drops, so the site he works on must slow down again; the guild only hears
        // of boosts that start.
        _boostSubscription = AgentPremiumController
            ?.HasBoost.Skip(1)
            .Where(static boosted => !boosted)
            .Subscribe(this, static (_, engineer) => engineer.moduleBeingBuilt?.UpdateConstructionTimer());
    }

    /// <summary>Takes him off whatever he did and counts him on the module's construction.</summary>
    public void AssignConstructingModule(ModuleController module)
    {
        RepairingModule?.RemoveRepair();
        RepairingModule = null;
        StopConstructing();
        // A brain busy with something more urgent keeps him from the site, but he is counted on it all the same.
        Brain?.ReviewTask(new ConstructionTask(module), null);
        moduleBeingBuilt = module;
        module.AddEngineer(this);
    }

    /// <summary>
    /// Offers his brain the repair of a tower; the tower is remembered only when the brain takes the task, and only
    /// for as long as that task runs.
    /// </summary>
    public bool TryRepairModule(ModuleController module, IRepair repairingModule)
    {
        // A damaged tower asks every free engineer each frame: a brain that would refuse is not handed a new task.
        if (Brain?.WouldTake(Priorities.Repair) != true)
        {
            RepairingModule = null;
            return false;
        }
        return OfferRepair(module, repairingModule);
    }

    private bool OfferRepair(ModuleController module, IRepair repairingModule)
    {
        var task = new RepairTask(module, SwitchRepairingFlag, () =>
        {
            if (RepairingModule == repairingModule)
                RepairingModule = null;
        });
        // Remembered before the offer: a task taken starts at once, and may end inside the offer.
        RepairingModule = repairingModule;
        if (Brain?.ReviewTask(task, null) == true)
            return true;
        if (RepairingModule == repairingModule)
            RepairingModule = null;
        return false;
    }

    public void SwitchRepairingFlag(bool isRepair) => _isRepairing.Value = isRepair;

    public void StopConstructing()
    {
        if (Brain?.CurrentTask is ConstructionTask { IsRunning: true } task)
            task.Cancel();
        moduleBeingBuilt?.RemoveEngineer(this);
        moduleBeingBuilt = null;
    }

    public override void Disable()
    {
        _boostSubscription?.Dispose();
        _boostSubscription = null;
        base.Disable();
    }
}
