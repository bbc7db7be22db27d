/*
 * Appends newly generated recruits to the list it is given, so simulators that run later on the
 * same list handle the newcomers too. The number comes from the free bed places, scaled by a
 * modifier and capped by the spawn limit.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Arrival;

namespace Korvel.Offline.Simulators;

/// <summary>The morning's vehicle while the player is away: new records for as many recruits as free beds allow.</summary>
public sealed class RecruitSpawnSimulator(
    GeneratedRecruitDataProvider generatedRecruitDataProvider,
    CenterStatusData centerStatusData,
    int numberOfBedsInFacility,
    RecruitGenerationSettings generationSettings
) : IRecruitsPhaseSimulator
{
    private readonly GeneratedRecruitDataProvider _generatedRecruitDataProvider = generatedRecruitDataProvider;
    private readonly CenterStatusData _centerStatusData = centerStatusData;
    private readonly int _numberOfBedsInFacility = numberOfBedsInFacility;
    private readonly RecruitGenerationSettings _generationSettings = generationSettings;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        // Fixed before the loop, since each Add raises the list's own count.
        var count = CalculateRecruitsToGenerateNumber(recruitsData.Count);
        for (var i = 0; i < count; i++)
            recruitsData.Add(_generatedRecruitDataProvider.GetRecruitStatusData());
    }

    /// <summary>Recruits arrive during boosted time too.</summary>
    public void Skip(List<RecruitStatusData> recruitsData) => Simulate(recruitsData);

    public int CalculateRecruitsToGenerateNumber(int currentRecruitsCount)
    {
        var beds = _centerStatusData.GetFacilitiesCountInModules(ModuleType.LivingRoom, FacilityType.Living_Room_Bed);
        // Every record in the list takes up a place, whatever its state. An overfull barracks
        // makes this negative, the result is then negative too, and the loop in Simulate does not
        // run.
        var free = beds * _numberOfBedsInFacility - currentRecruitsCount;
        // With 5 free places and a modifier of 0.5, 2.5 rounds to the even 2.
        var wanted = (int)MathF.Round(_generationSettings.maxMod * free, MidpointRounding.ToEven);
        return Math.Min(free, Math.Min(_generationSettings.maxSpawnCount, wanted));
    }
}
