using Korvel.Agents.Needs;
using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>A module that owns the saved tiers of its facilities.</summary>
public interface IFacilitiesModule : IModule, IFacilitiesContainer
{
    int FacilitiesAmount { get; }
    void OnFacilityUpgrade(IFacility facility, int index, FacilityTier previousTier, FacilityTier currentTier);
    bool BoundExists(FacilityType target, IFacility source);

    /// <summary>What recruits feel from the built facilities whose needs fill the whole room.</summary>
    NeedsInfo GetAreaEffects();
}
