using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Inputs;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>
/// The medics' work over a phase: one pool of health, recruits first in list order, then the sergeants from what is
/// left. Each medic runs one place; places without a medic heal nothing.
/// </summary>
public sealed class InfirmarySimulatior : IRecruitsPhaseSimulator
{
    private readonly OfflinePhaseSimulatorFactorySettings _settings;
    private readonly int _phaseLengthInSeconds;
    private readonly float _hpPerSecond;

    public InfirmarySimulatior(OfflinePhaseSimulatorFactorySettings settings, int phaseLengthInSeconds)
    {
        _settings = settings;
        _phaseLengthInSeconds = phaseLengthInSeconds;
        var medics = settings.GuildsStatusData.MedicsData.Count;
        if (medics <= 0)
            return;
        var places = new List<FacilityStatusData>();
        foreach (var facility in settings.CenterStatusData.GetFacilitiesInModule(ModuleType.Infirmary))
        {
            if (facility.Type is FacilityType.Infirmary_Bed or FacilityType.Infirmary_Surgical_Table)
                places.Add(facility);
        }
        if (places.Count == 0)
            return;
        _hpPerSecond = FacilityRates.AverageHealRate(places) * Math.Min(medics, places.Count);
    }

    public float HpPerSecond => _hpPerSecond;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        if (_hpPerSecond <= 0)
            return;
        var pool = Pool();
        Heal(recruitsData, ref pool);
        Heal(_settings.GuildsStatusData.SergeantsStatusData.Sergeants, ref pool);
    }

    /// <summary>Boosted time heals the recruits only.</summary>
    public void Skip(List<RecruitStatusData> recruitsData)
    {
        if (_hpPerSecond <= 0)
            return;
        var pool = Pool();
        Heal(recruitsData, ref pool);
    }

    private float Pool() => _settings.InfirmaryEfficiency * (_hpPerSecond * _phaseLengthInSeconds);

    /// <summary>
    /// A deserted recruit still alive takes its share of the pool without being healed: the medics tended a bed that
    /// was empty by morning.
    /// </summary>
    private static void Heal<T>(List<T> toHealCollection, ref float healLeft)
        where T : IDamagable
    {
        if (healLeft <= 0)
            return;
        foreach (var unit in toHealCollection)
        {
            if (!unit.IsAlive)
                continue;
            var missing = unit.MaxHP - unit.CurrentHP;
            if (missing <= 0)
                continue;
            if (missing < healLeft)
            {
                unit.Heal(missing);
                healLeft -= missing;
                continue;
            }
            unit.Heal(healLeft);
            healLeft = 0;
            return;
        }
    }
}
