using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Model;

namespace Korvel.Bases.Modules;

/// <summary>
/// Keeps the center's transports: their saved rounds, the repair speed its mechanics give, which of them are built,
/// and the sends that the screens ask of them.
/// </summary>
[TypeAlias(TypeAlias.HangarController)]
public sealed class HangarController : FacilitiesModuleController
{
    private readonly List<TransportFacility> _transportFacilities = [];
    private HangarBehaviour? _behaviour;
    private HangarStatus _hangarStatus = null!;
    private CompositeDisposable? _subs;

    public override TypeAlias TypeAlias => TypeAlias.HangarController;

    public override ModuleType ModuleType => ModuleType.Hangar;

    public override IReadOnlyList<IFacility> Facilities => _behaviour?.Facilities ?? [];

    public TransportSettingsComponent TransportSettings { get; private set; } = null!;

    /// <summary>The built transports, rebuilt at each preparation and grown as transports are bought.</summary>
    public List<TransportFacility> BuiltTransport { get; } = [];

    public IReadOnlyList<TransportFacility> Transports => _transportFacilities;

    public HangarStatus HangarStatus => _hangarStatus;

    /// <summary>The mechanics' repair speed; the transports scale their repairs by it.</summary>
    public ReactiveProperty<float> RepairScale => _hangarStatus.RepairScale;

    public int PassengerAnimation => _behaviour?._passengerAnimation ?? 0;

    /// <summary>Where idle mechanics pass their time, when the hangar's scene object has such a place.</summary>
    public HangAroundBehaviour? HangAroundBehaviour { get; private set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _hangarStatus = entity.GetOrAddComponent<HangarStatus>(TypeAlias.HangarStatus);
        TransportSettings = entity.GetRequiredStaticComponent<TransportSettingsComponent>();
    }

    /// <summary>Takes the repair speed from the mechanics; none at all while the hangar has no crew.</summary>
    public void UpdateRepairScale() => RepairScale.Value = RepairCrew.Of(this)?.GetRepairSpeedScale() ?? 0;

    public TransportFacility GetTransportFacility(int index) => _transportFacilities[index];

    public void SendToMission(TransportFacility transport, IReadOnlyList<RecruitController> recruits) =>
        transport.SendToMission(recruits);

    public void SendToCenter(TransportFacility transport, List<RecruitController> recruits, CenterType destination) =>
        transport.SendToCenter(recruits, destination);

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _behaviour = EntityBindingsUtility.GetExistingController<HangarBehaviour>(e);
        HangAroundBehaviour = SceneObject?.Get<HangAroundBehaviour>();
    }

    protected override void FinishInitialization()
    {
        _subs = new CompositeDisposable();
        base.FinishInitialization();
    }

    protected override void PrepareModule()
    {
        base.PrepareModule();
        HangAroundBehaviour?.Prepare();
        _transportFacilities.Clear();
        foreach (var facility in Facilities)
            if (facility is TransportFacility { FacilityType: FacilityType.Hangar_Transport } transport)
                _transportFacilities.Add(transport);

        // A save that does not match the scene's transports cannot be mapped onto them: they start afresh.
        if (_hangarStatus.transportsStatus is not { } statuses || statuses.Count != _transportFacilities.Count)
            _hangarStatus.Reset(_transportFacilities.Count);
        else if (_hangarStatus.timers is not { } timers || timers.Count != statuses.Count)
            _hangarStatus.Reset(_transportFacilities.Count);

        BuiltTransport.Clear();
        for (var i = 0; i < _transportFacilities.Count; i++)
        {
            var transport = _transportFacilities[i];
            transport.Initialize(i, _hangarStatus);
            if (transport.IsBuilt)
                BuiltTransport.Add(transport);
        }
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        if (facility is TransportFacility { FacilityType: FacilityType.Hangar_Transport, CurrentTier: 1 } transport)
            BuiltTransport.Add(transport);
    }

    public override void Disable()
    {
        base.Disable();
        _subs?.Dispose();
        _subs = null;
    }
}
