using Korvel.Bases.Facilities;
using Korvel.Core.Entities;

namespace Korvel.Bases.Modules;

/// <summary>What every training module does alike, whichever class it derives from.</summary>
public static class TrainingModules
{
    /// <summary>One saved on/off flag per authored facility, stations or not.</summary>
    public static void SizeFlags(Entity entity, int facilitiesCount) =>
        entity.GetOrAddComponent<TrainingFacilitiesStatus>().EnsureCount(facilitiesCount);

    /// <summary>The drill stations among the facilities, in list order; other facilities are skipped.</summary>
    public static void ListStations(IReadOnlyList<IFacility> facilities, List<TrainingFacility> stations)
    {
        stations.Clear();
        foreach (var facility in facilities)
            if (facility is TrainingFacility station)
                stations.Add(station);
    }
}
