using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>A module that owns the saved tiers of its facilities.</summary>
public interface IFacilitiesModule : IModule, IFacilitiesContainer
{
    int FacilitiesAmount { get; }
    void OnFacilityUpgrade(IFacility facility, int index, FacilityTier previousTier, FacilityTier currentTier);
    bool BoundExists(FacilityType target, IFacility source);
    // TODO(agents): GetAreaEffects() → NeedsInfo, the built area facilities' needs summed, once NeedsInfo lands.
}
