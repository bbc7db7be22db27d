using Korvel.Agents.Needs;
using Korvel.Analytics.Events;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// A module that holds upgradeable facilities: it keeps their saved tiers, hands each its authored tiers, shares the
/// strength of bound sources with their targets, adds the facilities' consumption to its own and reports upgrades.
/// </summary>
public abstract class FacilitiesModuleController : ModuleController, IFacilitiesModule
{
    /// <summary>World units a second at which the camera is brought to a module.</summary>
    public const float FocusSpeed = 500;

    protected FacilitiesStatus facilitiesStatus = null!;
    protected FacilitiesSettings facilitiesSettings = null!;

    private readonly Dictionary<FacilityType, List<IFacility>> _boundSources = [];
    private int _setUpCount;

    public int TotalTiers { get; private set; }

    public int CurrentTiers { get; private set; }

    public FacilitiesStatus Status => facilitiesStatus;

    public FacilityInfo[] FacilityInfos => facilitiesSettings.facilities;

    public virtual int FacilitiesAmount => facilitiesStatus.facilityTiers.Length;

    /// <summary>The module's progress as the screens show it.</summary>
    public float FacilitiesRate => (float)CurrentTiers / TotalTiers;

    /// <summary>The module's facilities in slot order.</summary>
    public abstract IReadOnlyList<IFacility> Facilities { get; }

    /// <summary>
    /// The slots of <see cref="Facilities"/> in the order the screens show their cards: by each slot's authored display
    /// order, then by slot. A save and a purchase still go by slot.
    /// </summary>
    public int[] DisplayOrder()
    {
        var infos = FacilityInfos;
        var slots = Enumerable.Range(0, Facilities.Count).ToArray();
        return [.. slots.OrderBy(slot => slot < infos.Length ? infos[slot].displayOrder : 0).ThenBy(slot => slot)];
    }

    public override int TotalEnergyConsumption =>
        ConsumptionInState(SelfEnergyConsumption, static tier => tier.energyConsumption);

    public override int TotalWaterConsumption =>
        ConsumptionInState(SelfWaterConsumption, static tier => tier.waterConsumption);

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        facilitiesStatus = entity.GetOrAddComponent<FacilitiesStatus>();
        facilitiesSettings = entity.GetRequiredStaticComponent<FacilitiesSettings>();
        facilitiesStatus.EnsureCount(facilitiesSettings.facilities.Length);
    }

    protected override void FinishInitialization()
    {
        SetupFacilities();
        if (IsBuilt)
        {
            PrepareFacilities();
            PrepareModule();
        }
        base.FinishInitialization();
    }

    protected sealed override void InnerOnBuilt()
    {
        PrepareFacilities();
        PrepareModule();
    }

    /// <summary>The kind's own step once its facilities are prepared.</summary>
    protected virtual void PrepareModule() { }

    public virtual void OnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        CurrentTiers++;
        if (facility.IsBoundSource)
            SetupBoundEffect(facility.BoundTarget);
        InnerOnFacilityUpgrade(facility, index, previousTier, currentTier);
        Game.MessageBroker?.Publish(new FacilityUpgradeMessage(this, facility, index, previousTier, currentTier));
        VelquarinAnalytics.Log(new FacilityUpgradeEvent(this, facility.CurrentTier));
    }

    /// <summary>The kind's own reaction to an upgrade of one of its facilities.</summary>
    protected virtual void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    ) { }

    /// <summary>Queues the module's screen when its scene object carries an input handler.</summary>
    public void OpenModuleScreen(Action<Ui.Screens.UIElement?>? callback) =>
        SceneObject?.Get<ModuleInputHandler>()?.OpenModuleScreen(callback);

    /// <summary>Switches one of this module's facilities on; another module's is refused and logged.</summary>
    public bool ActivateFacility(IManagedFacility facility) => Owns(facility) ? facility.Activate() : NotFound();

    public bool DeactivateFacility(IManagedFacility facility) => Owns(facility) ? facility.Deactivate() : NotFound();

    private bool Owns(IFacility facility) => Facilities.Any(own => ReferenceEquals(own, facility));

    private static bool NotFound()
    {
        Log.Error("Facility not found");
        return false;
    }

    /// <summary>Glides the camera to the module's tap area, or to the module itself when it has none.</summary>
    public void FocusOnModule()
    {
        if (SceneObject is not { } module || !App.HasCameraController)
            return;

        var point = Vector3.Zero;
        if (module.Find("ClickDispatcher") is { } area && area.Get<BoxCollider>() is { } box)
            point = area.Transform.Position + box.Center;
        if (point == Vector3.Zero)
            point = module.Transform.Position;
        App.CameraController.SetPositionSpeedBased(point, FocusSpeed);
    }

    public virtual NeedsInfo GetAreaEffects() => BuiltNeeds(areaEffect: true);

    /// <summary>What the built facilities without an area effect give, summed.</summary>
    public NeedsInfo GetActiveFacilitiesEffects() => BuiltNeeds(areaEffect: false);

    public virtual bool BoundExists(FacilityType target, IFacility source) =>
        _boundSources.TryGetValue(target, out var sources) && sources.Contains(source);

    private NeedsInfo BuiltNeeds(bool areaEffect)
    {
        var sum = new NeedsInfo();
        var facilities = Facilities;
        for (var i = 0; i < facilities.Count; i++)
        {
            var facility = facilities[i];
            if (facility.IsBuilt && facility.IsAreaEffect == areaEffect)
                sum += facility.CurrentTierInfo.GetNeeds();
        }
        return sum;
    }

    private void SetupFacilities()
    {
        var facilities = Facilities;
        var infos = facilitiesSettings.facilities;
        _setUpCount = Math.Min(infos.Length, facilities.Count);
        _boundSources.Clear();
        TotalTiers = 0;
        CurrentTiers = 0;

        var tiers = facilitiesStatus.facilityTiers;
        for (var i = 0; i < _setUpCount; i++)
        {
            tiers[i] = Math.Min(tiers[i], infos[i].tiers.Length);
            var facility = facilities[i];
            facility.Setup(this, facilitiesStatus, infos[i], i);
            TotalTiers += facility.MaxTier;
            CurrentTiers += facility.CurrentTier;
            if (!facility.IsBoundSource)
                continue;
            if (!_boundSources.TryGetValue(facility.BoundTarget, out var sources))
                _boundSources[facility.BoundTarget] = sources = [];
            sources.Add(facility);
        }

        foreach (var target in _boundSources.Keys)
            SetupBoundEffect(target);
    }

    private void PrepareFacilities()
    {
        var facilities = Facilities;
        for (var i = 0; i < _setUpCount; i++)
            facilities[i].Prepare();
    }

    private void SetupBoundEffect(FacilityType target)
    {
        var sum = FacilityTier.Empty();
        if (_boundSources.TryGetValue(target, out var sources))
            foreach (var source in sources)
                sum += source.CurrentTierInfo;

        foreach (var facility in Facilities)
            if (facility.FacilityType == target)
                facility.SetupBound(true, sum);
    }

    private int ConsumptionInState(int own, Func<FacilityTier, int> consumption) =>
        CurrentState switch
        {
            ModuleState.None or ModuleState.NotAvailable or ModuleState.Available => 0,
            ModuleState.Constructing => own,
            ModuleState.Built => own + FacilitiesConsumption(consumption),
            _ => throw new ArgumentOutOfRangeException(nameof(CurrentState), CurrentState, null),
        };

    /// <summary>Counts every saved slot against its authored tiers, even slots without a scene facility.</summary>
    private int FacilitiesConsumption(Func<FacilityTier, int> consumption)
    {
        var sum = 0;
        var tiers = facilitiesStatus.facilityTiers;
        var infos = facilitiesSettings.facilities;
        for (var i = 0; i < tiers.Length && i < infos.Length; i++)
            if (Math.Min(tiers[i], infos[i].tiers.Length) is var tier and > 0)
                sum += consumption(infos[i].tiers[tier - 1]);
        return sum;
    }
}
