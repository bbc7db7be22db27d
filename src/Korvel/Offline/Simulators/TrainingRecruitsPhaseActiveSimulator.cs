/*
 * Turns the training places of a base into stat gains and needs changes for the recruits. The
 * constructor sums the per-second effects of the interactable places and scales them to the whole
 * phase. Simulate and Skip then ask Share for the fraction due to one recruit and apply it through
 * Train; only Simulate also changes needs.
 */
using Korvel.Agents.Needs;
using Korvel.Bases.Modules;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>
/// The drills: what all manned training places produce in the phase, shared out among the recruits. Places without a
/// sergeant to run them stand idle.
/// </summary>
public sealed class TrainingRecruitsPhaseActiveSimulator : IRecruitsPhaseSimulator
{
    private readonly TrainedStatsInfo _trainingEffect;
    private readonly NeedsInfo _trainingNeedsEffect;
    private readonly int _sergeantsCount;
    private readonly int _trainingFacilitiesCount;

    public TrainingRecruitsPhaseActiveSimulator(
        CenterStatusData centerStatusData,
        int phaseLengthInSeconds,
        float trainingMovementEffect,
        int sergeantsCount
    )
    {
        var places = new List<FacilityStatusData>();
        foreach (var module in (ModuleType[])[ModuleType.TrainingModule, ModuleType.ShootingGroundModule])
        {
            foreach (var facility in centerStatusData.GetFacilitiesInModule(module))
            {
                if (facility.IsInteractable)
                    places.Add(facility);
            }
        }
        _trainingFacilitiesCount = places.Count;
        _sergeantsCount = sergeantsCount;
        var scale = phaseLengthInSeconds * trainingMovementEffect;
        // A sum over all the places, manned or not; Share brings it down to the manned part later.
        _trainingEffect = CalculateTrainingEffect(places) * scale;
        _trainingNeedsEffect = CalculateNeedsEffect(places) * scale;
    }

    public TrainedStatsInfo TrainingEffect => _trainingEffect;
    public NeedsInfo TrainingNeedsEffect => _trainingNeedsEffect;
    public int TrainingFacilitiesCount => _trainingFacilitiesCount;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        var share = Share(recruitsData.Count);
        Train(recruitsData, share);
        var needs = _trainingNeedsEffect * share;
        foreach (var recruit in recruitsData)
            recruit.AddNeedsEffect(needs);
    }

    /// <summary>
    /// Gives the same stat gains as Simulate but leaves needs untouched.
    /// </summary>
    public void Skip(List<RecruitStatusData> recruitsData) => Train(recruitsData, Share(recruitsData.Count));

    /// <summary>Each recruit's part of the summed effect.</summary>
    private float Share(int recruits)
    {
        // The factory builds this only with a sergeant and a place; guard anyway so an empty case trains nobody.
        var manned = Math.Min(_sergeantsCount, _trainingFacilitiesCount);
        // Both numbers are divisors below, so a zero would put NaN or infinity into the records.
        if (recruits == 0 || manned == 0)
            return 0;
        var coverage =
            _sergeantsCount > _trainingFacilitiesCount ? 1f : (float)_sergeantsCount / _trainingFacilitiesCount;
        // With 2 sergeants, 4 places and 10 recruits, coverage is 0.5, occupancy 1 and the share
        // 0.05, so the group together receives half of the summed effect. A single recruit fills
        // half of the 2 manned places and gets 0.5 * 0.5 / 1 = 0.25.
        var occupancy = MathF.Min((float)recruits / manned, 1);
        return coverage * occupancy / recruits;
    }

    private void Train(List<RecruitStatusData> recruitsData, float share)
    {
        var effect = _trainingEffect * share;
        foreach (var recruit in recruitsData)
        {
            // Recruits at their top rank gain no stats, yet they still count in the share and
            // still take the needs effect in Simulate.
            if (recruit.Rank < recruit.MaxRank)
                recruit.AddTrainingEffect(effect);
        }
    }

    private static TrainedStatsInfo CalculateTrainingEffect(List<FacilityStatusData> places)
    {
        var sum = default(TrainedStatsInfo);
        foreach (var place in places)
            sum += place.TrainingPerSecondEffect;
        return sum;
    }

    private static NeedsInfo CalculateNeedsEffect(List<FacilityStatusData> places)
    {
        var sum = default(NeedsInfo);
        foreach (var place in places)
            sum += place.NeedsPerSecondEffect;
        return sum;
    }
}
