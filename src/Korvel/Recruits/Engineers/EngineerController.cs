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

    public override TypeAlias TypeAlias => TypeAlias.EngineerController;

    public override AgentType AgentType => AgentType.Engineer;

    /// <summary>The construction he is assigned to; none while he is free.</summary>
    public ModuleController? ModuleBeingBuilt => moduleBeingBuilt;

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
        // TODO(towers): stop the tower repair he has taken, once towers are repaired by engineers.
        StopConstructing();
        // TODO(agents): offer the brain a ConstructionTask that walks him to a builder point of the site, once
        // construction sites accommodate builders.
        moduleBeingBuilt = module;
        module.AddEngineer(this);
    }

    public void StopConstructing()
    {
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
