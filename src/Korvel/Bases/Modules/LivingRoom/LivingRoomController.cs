/*
 * Keeps the list of built bed facilities, from which GetBuiltBeds gathers the sector's beds.
 * PrimeInitialization binds the scene side, PrepareModule then fills the list from what is already
 * built, and InnerOnFacilityUpgrade extends it as facilities are built later. Both of these also
 * announce interactable facilities, until Disable ends the stream.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The barrack's room with the beds; its built bed facilities decide how many recruits the sector houses.</summary>
[TypeAlias(TypeAlias.LivingRoomController)]
public sealed class LivingRoomController : FacilitiesModuleController
{
    private readonly List<BedFacilityBehaviour> _builtBeds = [];
    /// <summary>
    /// Keeps no past values: a subscriber that comes after PrepareModule misses the facilities
    /// announced there.
    /// </summary>
    private readonly Subject<IInteractableFacility> _onInteractableFacilityUpgraded = new();
    private LivingRoomBehavior? _livingRoomBehavior;

    public override TypeAlias TypeAlias => TypeAlias.LivingRoomController;

    public override ModuleType ModuleType => ModuleType.LivingRoom;

    public override IReadOnlyList<IFacility> Facilities => _livingRoomBehavior?.Facilities ?? [];

    /// <summary>Every interactable facility when the room is prepared, and each one that is upgraded.</summary>
    public Observable<IInteractableFacility> OnInteractableFacilityUpgraded => _onInteractableFacilityUpgraded;

    /// <summary>
    /// Null until assigned from outside; the bed facilities read their own sector through it.
    /// </summary>
    public SectorController? Sector { get; set; }

    public Vector3 EntrancePoint => Behaviour.Entrance.Position;

    public Vector3 SergeantEscortPoint => Behaviour.SergeantEscortPoint.Position;

    private LivingRoomBehavior Behaviour =>
        _livingRoomBehavior ?? throw new InvalidOperationException("The living room has no scene side.");

    /// <summary>The beds of the built bed facilities: facility by facility in build order, each in point order.</summary>
    public List<Bed> GetBuiltBeds()
    {
        // A fresh list on each call, so a caller may change it without touching the room's own
        // record.
        var beds = new List<Bed>();
        foreach (var facility in _builtBeds)
            beds.AddRange(facility.Beds);
        return beds;
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _livingRoomBehavior = EntityBindingsUtility.GetExistingController<LivingRoomBehavior>(e);
    }

    protected override void PrepareModule()
    {
        // Preparing again rebuilds the list instead of adding the same facilities twice.
        _builtBeds.Clear();
        foreach (var facility in Facilities)
        {
            if (!facility.IsBuilt)
                continue;
            if (facility is BedFacilityBehaviour bed)
                _builtBeds.Add(bed);
            // Announced after the bed is listed, so a subscriber that calls GetBuiltBeds finds it,
            // though built facilities later in the loop are still missing.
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
        // Tier 1 is the step that adds a bed facility: reaching 1 lists it, going on to 2 leaves
        // the list alone. The Contains check keeps a repeated tier 1 notice from doubling its
        // beds.
        if (facility is BedFacilityBehaviour bed && facility.CurrentTier == 1 && !_builtBeds.Contains(bed))
            _builtBeds.Add(bed);
        if (facility is IInteractableFacility interactable)
            _onInteractableFacilityUpgraded.OnNext(interactable);
    }

    public override void Disable()
    {
        // The subject is created once with the controller, so no upgrade can be announced after
        // this.
        _onInteractableFacilityUpgraded.Dispose();
        base.Disable();
    }
}
