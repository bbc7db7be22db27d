using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Bases.Modules;

/// <summary>
/// The energy or the water of a center: what its facilities supply (<see cref="Cap"/>) against what every module of the
/// center consumes (<see cref="Current"/>). Nothing is saved; both are counted again at every load.
/// </summary>
public abstract class ResourceModuleController : FacilitiesModuleController, IResourceModule
{
    protected GenericModuleBehaviour? moduleBehaviour;
    private IDisposable? _recounts;

    public ReactiveProperty<int> Cap { get; } = new(0);

    public ReactiveProperty<int> Current { get; } = new(0);

    /// <summary>May be negative.</summary>
    public int ResourceLeft => Cap.Value - Current.Value;

    public virtual bool IsWater => ModuleType == ModuleType.Water;

    public virtual bool IsEnergy => ModuleType != ModuleType.Water;

    public override IReadOnlyList<IFacility> Facilities => moduleBehaviour?.Facilities ?? [];

    private Stat ConsumptionStat => IsWater ? Stat.WaterConsumption : Stat.EnergyConsumption;

    /// <summary>Whether a facility of this kind adds to the capacity.</summary>
    public abstract bool IsPassiveFacility(FacilityType facilityType);

    public void CalculateCap() => Cap.Value = PassiveCap();

    public int PassiveCap()
    {
        var sum = 0;
        foreach (var facility in Facilities)
            if (IsPassiveFacility(facility.FacilityType))
                sum += IsWater ? facility.CurrentTierInfo.waterProfit : facility.CurrentTierInfo.energyProfit;
        return sum;
    }

    public virtual void CalculateConsumption()
    {
        var sum = 0;
        foreach (var module in CenterResources.Modules(e.Dimension()))
            sum += IsWater ? module.TotalWaterConsumption : module.TotalEnergyConsumption;
        Current.Value = sum;
    }

    /// <summary>A module that consumes nothing always fits; otherwise its own need must fit in what is left.</summary>
    public virtual bool CanConstruct(ModuleController module)
    {
        var need = IsWater ? module.SelfWaterConsumption : module.SelfEnergyConsumption;
        return need <= 0 || ResourceLeft - need >= 0;
    }

    /// <summary>A tier that consumes less, the same or next to nothing more always fits, even in a deficit.</summary>
    public virtual bool CanUpgrade(FacilityTier currentTier, FacilityTier nextTier)
    {
        var delta = currentTier.Delta(nextTier, ConsumptionStat);
        return delta < 0.1f || delta <= ResourceLeft;
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        moduleBehaviour = EntityBindingsUtility.GetExistingController<GenericModuleBehaviour>(e);
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        if (Game.MessageBroker is not { } broker)
            return;
        _recounts?.Dispose();
        _recounts = Disposable.Combine(
            broker
                .Receive<ModuleConstructingStartedMessage>()
                .AsUnitObservable()
                .Merge(broker.Receive<ModuleBuiltMessage>().AsUnitObservable())
                .Subscribe(this, static (_, module) => module.CalculateConsumption()),
            broker
                .Receive<FacilityUpgradeMessage>()
                .Subscribe(this, static (message, module) => module.OnFacilityUpgrade(message))
        );
    }

    /// <summary>An unloaded center's modules stay in the game, but stop counting what the next center does.</summary>
    public override void Disable()
    {
        _recounts?.Dispose();
        _recounts = null;
        base.Disable();
    }

    private void OnFacilityUpgrade(FacilityUpgradeMessage message)
    {
        if (message.Module == this && IsPassiveFacility(message.Facility.FacilityType))
            CalculateCap();
        Current.Value += (int)message.PreviousTier.Delta(message.CurrentTier, ConsumptionStat);
    }
}
