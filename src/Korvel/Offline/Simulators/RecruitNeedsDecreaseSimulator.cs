using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>The steady decay of every need over a phase; the rate is authored negative.</summary>
public sealed class RecruitNeedsDecreaseSimulator(float needsDecreasePerSecond, int phaseLengthInSeconds)
    : IRecruitsPhaseSimulator
{
    private readonly float _needsDecrease = phaseLengthInSeconds * needsDecreasePerSecond;

    public float NeedsDecrease => _needsDecrease;

    /// <summary>Deserted and fallen records decay too: they leave the list only after the phase.</summary>
    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        foreach (var recruit in recruitsData)
            recruit.AddToAllNeeds(_needsDecrease);
    }

    public void Skip(List<RecruitStatusData> recruitsData) { }
}
