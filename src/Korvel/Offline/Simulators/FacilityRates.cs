using Korvel.Agents.Needs;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>Averages and sums of what a base's facilities give per second, shared by the phase simulators.</summary>
internal static class FacilityRates
{
    public static List<FacilityStatusData> OfType(CenterStatusData center, ModuleType module, FacilityType type)
    {
        var found = new List<FacilityStatusData>();
        foreach (var facility in center.GetFacilitiesInModule(module))
        {
            if (facility.Type == type)
                found.Add(facility);
        }
        return found;
    }

    /// <summary>Health restored per second by one use; a facility that takes no time restores none.</summary>
    public static float HealRate(FacilityStatusData facility) =>
        facility.Time == 0 ? 0 : facility.TrainedStatsInfo.CurrentHP / facility.Time;

    public static float AverageHealRate(List<FacilityStatusData> facilities)
    {
        if (facilities.Count == 0)
            return 0;
        var sum = 0f;
        foreach (var facility in facilities)
            sum += HealRate(facility);
        return sum / facilities.Count;
    }

    public static NeedsInfo AverageNeedsPerSecond(List<FacilityStatusData> facilities)
    {
        if (facilities.Count == 0)
            return default;
        var sum = default(NeedsInfo);
        foreach (var facility in facilities)
            sum += facility.NeedsPerSecondEffect;
        return sum / facilities.Count;
    }
}
