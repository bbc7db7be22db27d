using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>The scene part of a module with facilities: its facilities in slot order.</summary>
public abstract class FacilitiesModuleBehaviour : ModuleBehaviour, IFacilitiesContainer
{
    public FacilityBehaviour[] facilities = [];

    public IReadOnlyList<IFacility> Facilities => facilities;

    /// <summary>Authoring: the facilities found among the children, in scene order.</summary>
    public void FindFacilities() =>
        facilities = [.. SceneObject.GetAllInChildren<FacilityBehaviour>(includeInactive: true)];
}
