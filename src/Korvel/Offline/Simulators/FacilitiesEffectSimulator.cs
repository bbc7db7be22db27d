/*
 * Adds one fixed needs gain to each recruit per Simulate call, while Skip leaves them untouched.
 */
using Korvel.Agents.Needs;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>What the rooms give everyone just by being there, over a phase.</summary>
public sealed class FacilitiesEffectSimulator(NeedsInfo facilitiesEffects, int numberOfSeconds)
    : IRecruitsPhaseSimulator
{
    /// <summary>
    /// Multiplied out once for the whole phase: a rate of 0.5 over 60 seconds adds 30 to each
    /// recruit.
    /// </summary>
    private readonly NeedsInfo _facilitiesEffects = facilitiesEffects * numberOfSeconds;

    public NeedsInfo FacilitiesEffects => _facilitiesEffects;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        foreach (var recruit in recruitsData)
            recruit.AddNeedsEffect(_facilitiesEffects);
    }

    public void Skip(List<RecruitStatusData> recruitsData) { }
}
