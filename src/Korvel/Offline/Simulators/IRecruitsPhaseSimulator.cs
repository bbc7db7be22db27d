using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>What the recruits live through in one phase of the time away, applied to their records in place.</summary>
public interface IRecruitsPhaseSimulator
{
    /// <summary>The full phase, for a return after an absence.</summary>
    void Simulate(List<RecruitStatusData> recruitsData);

    /// <summary>The phase's benefits only, for time skipped on demand.</summary>
    void Skip(List<RecruitStatusData> recruitsData);
}
