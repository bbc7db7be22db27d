using Korvel.Offline.Inputs;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>
/// Who loses heart in a phase. Like the live roll, but on the needs themselves rather than their rates; the quiet spell
/// after a desertion is shared by the whole run, so at most one recruit leaves per spell.
/// </summary>
public sealed class DeserterSimulator(DesertionOfflineSettings desertionOfflineSettings, float numberOfSeconds)
    : IRecruitsPhaseSimulator
{
    private const int NUMBER_OF_NEEDS = 3;

    private readonly DesertionOfflineSettings _settings = desertionOfflineSettings;
    private readonly float _numberOfSeconds = numberOfSeconds;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        _settings.OfflineDesertionCounter.UpdateTime(_numberOfSeconds);
        foreach (var recruit in recruitsData)
            ProcessDesertion(recruit);
    }

    /// <summary>Boosted time never makes anybody desert.</summary>
    public void Skip(List<RecruitStatusData> recruitsData) { }

    private void ProcessDesertion(RecruitStatusData recruitData)
    {
        if (recruitData.HasDeserted || recruitData.HasContract)
            return;
        if (recruitData.Comfort <= 0 || recruitData.Joy <= 0 || recruitData.Food <= 0)
        {
            if (_settings.OfflineDesertionCounter.TryDesert())
                recruitData.HasDeserted = true;
            return;
        }
        var threshold =
            _settings.NeedEdgeValue * NUMBER_OF_NEEDS
            - (recruitData.Joy + recruitData.Comfort + recruitData.Food)
                * _settings.BalancingModifier
                * _settings.OfflineBalancingModifier;
        if (Rng.Value > threshold)
            SubtractFailedDesertionRoll(recruitData);
        else
            AddFailedDesertionRoll(recruitData);
    }

    private void AddFailedDesertionRoll(RecruitStatusData recruitData)
    {
        if (recruitData.UnrestLevel + 1 < _settings.MaxNumberOfFailedRolls)
        {
            recruitData.UnrestLevel++;
            return;
        }
        if (_settings.OfflineDesertionCounter.TryDesert())
            recruitData.HasDeserted = true;
    }

    private static void SubtractFailedDesertionRoll(RecruitStatusData recruitData)
    {
        if (recruitData.UnrestLevel > 0)
            recruitData.UnrestLevel--;
    }
}
