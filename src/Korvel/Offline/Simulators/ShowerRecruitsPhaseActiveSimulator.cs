/*
 * Adds the needs effect of showering to every recruit record. The constructor fixes the average
 * rate per second of the showers in the bathrooms, and Simulate multiplies it by the length and
 * penalty it was given.
 */
using Korvel.Agents.Needs;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>
/// The shower queue: the length is the time the whole queue takes, the penalty the share of it that fits into the
/// phase.
/// </summary>
public sealed class ShowerRecruitsPhaseActiveSimulator : IRecruitsPhaseSimulator
{
    private readonly CenterStatusData _centerStatusData;
    private readonly int _phaseLengthInSeconds;
    private readonly float _showerPenalty;
    private readonly NeedsInfo _showerEffectPerSecond;

    public ShowerRecruitsPhaseActiveSimulator(
        CenterStatusData centerStatusData,
        int phaseLengthInSeconds,
        float showerPenalty
    )
    {
        _centerStatusData = centerStatusData;
        _phaseLengthInSeconds = phaseLengthInSeconds;
        _showerPenalty = showerPenalty;
        _showerEffectPerSecond = FacilityRates.AverageNeedsPerSecond(
            FacilityRates.OfType(centerStatusData, ModuleType.Bathroom, FacilityType.Bathroom_Shower)
        );
    }

    public CenterStatusData CenterStatusData => _centerStatusData;
    public NeedsInfo ShowerEffectPerSecond => _showerEffectPerSecond;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        // A rate of 0.5 over 600 seconds with a penalty of 0.25 gives 75, the same for each
        // recruit however many there are.
        var effect = _showerEffectPerSecond * _phaseLengthInSeconds * _showerPenalty;
        foreach (var recruit in recruitsData)
            recruit.AddNeedsEffect(effect);
    }

    /// <summary>
    /// Showers here give needs and no healing, so skipped time has nothing to apply.
    /// </summary>
    public void Skip(List<RecruitStatusData> recruitsData) { }
}
