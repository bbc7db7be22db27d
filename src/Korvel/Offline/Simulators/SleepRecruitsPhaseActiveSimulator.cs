using Korvel.Agents.Needs;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>The night in the beds: what an average bed gives, and the rest of the sergeants in their office rooms.</summary>
public sealed class SleepRecruitsPhaseActiveSimulator : IRecruitsPhaseSimulator
{
    private readonly NeedsInfo _bedsEffect;
    private readonly float _healEffect;
    private readonly float _sergeantsHealEffect;
    private readonly SergeantsStatusData? _sergeantsStatusData;

    public SleepRecruitsPhaseActiveSimulator(
        CenterStatusData centerStatusData,
        int phaseLengthInSeconds,
        SergeantsStatusData sergeantsStatusData
    )
    {
        var beds = FacilityRates.OfType(centerStatusData, ModuleType.LivingRoom, FacilityType.Living_Room_Bed);
        // Without a bed nobody sleeps well, and the sergeants' rest is not reckoned either.
        if (beds.Count == 0)
            return;
        _bedsEffect = FacilityRates.AverageNeedsPerSecond(beds) * phaseLengthInSeconds;
        _healEffect = FacilityRates.AverageHealRate(beds) * phaseLengthInSeconds;
        var rooms = FacilityRates.OfType(centerStatusData, ModuleType.Office, FacilityType.Office_Room);
        _sergeantsHealEffect = FacilityRates.AverageHealRate(rooms) * phaseLengthInSeconds;
        _sergeantsStatusData = sergeantsStatusData;
    }

    public NeedsInfo BedsEffect => _bedsEffect;
    public float HealEffect => _healEffect;
    public float SergeantsHealEffect => _sergeantsHealEffect;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        foreach (var recruit in recruitsData)
        {
            recruit.AddNeedsEffect(_bedsEffect);
            recruit.Heal(_healEffect);
        }
        if (_sergeantsStatusData is null)
            return;
        foreach (var sergeant in _sergeantsStatusData.Sergeants)
            sergeant.Heal(_sergeantsHealEffect);
    }

    /// <summary>Boosted time heals the recruits but leaves their needs and the sergeants alone.</summary>
    public void Skip(List<RecruitStatusData> recruitsData)
    {
        foreach (var recruit in recruitsData)
            recruit.Heal(_healEffect);
    }
}
