/*
 * Passes one recruit list through its simulators in list order, Simulate to Simulate and Skip to
 * Skip. Members change the records, and sometimes the list itself, in place, so reordering them
 * can change the result.
 */
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>Several simulators run as one phase: later members see what earlier ones changed.</summary>
public sealed class RecruitsPhaseSimulatorContainer(List<IRecruitsPhaseSimulator> phaseSimulators)
    : IRecruitsPhaseSimulator
{
    private readonly List<IRecruitsPhaseSimulator> _phaseSimulators = phaseSimulators;

    public IReadOnlyList<IRecruitsPhaseSimulator> PhaseSimulators => _phaseSimulators;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        foreach (var simulator in _phaseSimulators)
            simulator.Simulate(recruitsData);
    }

    public void Skip(List<RecruitStatusData> recruitsData)
    {
        foreach (var simulator in _phaseSimulators)
            simulator.Skip(recruitsData);
    }
}
