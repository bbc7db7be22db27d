/*
 * Announces the hall's built interactable facilities to subscribers, on top of the inherited tier
 * handling. Those already built go out when the module is prepared, later ones as they are
 * upgraded, all through one subject that Disable disposes.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The barrack's hall: facilities that lift the recruits' joy and comfort in their free time.</summary>
[TypeAlias(TypeAlias.HallController)]
public sealed class HallController : FacilitiesModuleController
{
    /// <summary>
    /// Replays nothing: whoever subscribes after PrepareModule misses the facilities announced
    /// there.
    /// </summary>
    private readonly Subject<IInteractableFacility> _onInteractableFacilityUpgraded = new();

    public override TypeAlias TypeAlias => TypeAlias.HallController;

    public override ModuleType ModuleType => ModuleType.Hall;

    public HallBehavior? Hall { get; private set; }

    public override IReadOnlyList<IFacility> Facilities => Hall?.Facilities ?? [];

    public Observable<IInteractableFacility> OnInteractableFacilityUpgraded => _onInteractableFacilityUpgraded;

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        Hall = EntityBindingsUtility.GetExistingController<HallBehavior>(e);
    }

    /// <summary>
    /// Runs once the base has prepared the facilities; unbuilt ones are skipped until an upgrade
    /// announces them.
    /// </summary>
    protected override void PrepareModule()
    {
        foreach (var facility in Facilities)
            if (facility is IInteractableFacility { IsBuilt: true } interactable)
                _onInteractableFacilityUpgraded.OnNext(interactable);
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        // Fires at each tier, so going from 1 to 2 sends the same facility again.
        if (facility is IInteractableFacility interactable)
            _onInteractableFacilityUpgraded.OnNext(interactable);
    }

    public override void Disable()
    {
        _onInteractableFacilityUpgraded.Dispose();
        base.Disable();
    }
}
