/*
 * Answers the simulators' questions about a base by filtering its module records by type. Facility
 * lists come from FacilitiesData, which is read anew on each query, while the number of active
 * facilities was stored when each module record was made. A type with no built module gives an
 * empty sequence or a zero.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;

namespace Korvel.Offline.Snapshots;

/// <summary>A base's built modules as the time away sees them.</summary>
public sealed class CenterStatusData(CenterType centerType, List<ModuleStatusData> modulesData)
{
    public CenterType CenterType { get; } = centerType;

    public List<ModuleStatusData> ModulesData { get; } = modulesData;

    /// <summary>The working facilities of every built module of the type, in module order.</summary>
    public IEnumerable<FacilityStatusData> GetFacilitiesInModule(ModuleType type)
    {
        ModuleStatusData? single = null;
        var count = 0;
        foreach (var module in ModulesData)
        {
            if (module.Type != type)
                continue;
            single = module;
            count++;
        }
        // A single match hands on its own sequence without copying it; otherwise the matches are
        // joined into a new list, which stays empty when there are none.
        if (count == 1)
            return single!.FacilitiesData;
        var joined = new List<FacilityStatusData>();
        foreach (var module in ModulesData)
        {
            if (module.Type == type)
                joined.AddRange(module.FacilitiesData);
        }
        return joined;
    }

    /// <summary>A type listed twice counts twice.</summary>
    public int GetNumberOfBuiltModulesOfType(ModuleType[] types)
    {
        var count = 0;
        foreach (var type in types)
            count += ModulesData.Count(module => module.Type == type);
        return count;
    }

    /// <summary>
    /// Leaves out area-effect facilities, which GetFacilitiesCountInModules does count.
    /// </summary>
    public int GetActiveFacilitiesNumberInModule(ModuleType type) =>
        ModulesData.Where(module => module.Type == type).Sum(module => module.NumberOfActiveFacilities);

    public int GetFacilitiesCountInModules(ModuleType moduleType, FacilityType facilityType) =>
        GetFacilitiesInModule(moduleType).Count(facility => facility.Type == facilityType);
}
