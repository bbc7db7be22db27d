using Korvel.Bases.Modules;

namespace Korvel.Offline.Snapshots;

/// <summary>A built module and its working facilities, read afresh on every look.</summary>
public sealed class ModuleStatusData
{
    private readonly Func<IEnumerable<FacilityStatusData>> _facilities;

    public ModuleStatusData(ModuleType type, Func<IEnumerable<FacilityStatusData>> facilities)
    {
        Type = type;
        _facilities = facilities;
        NumberOfActiveFacilities = FacilitiesData.Count(facility => !facility.IsAreaEffect);
    }

    public ModuleType Type { get; }

    /// <summary>The facilities as they stand at the moment of the read, as new records each time.</summary>
    public IEnumerable<FacilityStatusData> FacilitiesData => _facilities();

    /// <summary>Facilities without an area effect, counted when the record was made.</summary>
    public int NumberOfActiveFacilities { get; }
}
