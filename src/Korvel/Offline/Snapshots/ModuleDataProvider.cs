/*
 * Converts a live module into a record that holds a function instead of a finished list, so each
 * read of its facilities walks the container again. A module that is no facilities container gets
 * a function returning an empty sequence.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;

namespace Korvel.Offline.Snapshots;

public static class ModuleDataProvider
{
    public static ModuleStatusData GetModuleStatusData(IModule module) =>
        new(
            module.ModuleType,
            module is IFacilitiesContainer container ? () => WorkingFacilities(container) : static () => []
        );

    /// <summary>Built facilities; a drill station only while it is switched on.</summary>
    private static IEnumerable<FacilityStatusData> WorkingFacilities(IFacilitiesContainer container)
    {
        var facilities = new List<FacilityStatusData>();
        foreach (var facility in container.Facilities)
        {
            // The pattern rejects only switched-off training facilities; other kinds need just to
            // be built.
            if (!facility.IsBuilt || facility is TrainingFacility { IsActivated: false })
                continue;
            facilities.Add(FacilityDataProvider.GetFacilityStatusData(facility));
        }
        return facilities;
    }
}
