/*
 * Applies one phase of idling in the barracks to the recruit records in place. The constructor
 * reads the center snapshot once and turns it into three fixed figures: the number of places, an
 * average needs effect per second and the bed healing for the whole phase. Simulate scales the
 * needs effect by place share, movement modifier and phase length, then adds it and the healing to
 * each record. Skip gives the healing alone.
 */
using Korvel.Agents.Needs;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>Free time in the barracks: the rooms' places are shared out when there are more recruits than places.</summary>
public sealed class FreeTimeRecruitsPhaseActiveSimulator : IRecruitsPhaseSimulator
{
    private static readonly ModuleType[] BarrackModules = [ModuleType.LivingRoom, ModuleType.Bathroom, ModuleType.Hall];

    private readonly CenterStatusData _centerStatusData;
    private readonly int _phaseLengthInSeconds;
    private readonly NeedsInfo _activeFacilitiesEffectPerSecond;
    private readonly float _movementModifier;
    private readonly int _builtFacilitiesInBarracks;
    private readonly float _healFromBeds;

    public FreeTimeRecruitsPhaseActiveSimulator(
        CenterStatusData centerStatusData,
        int phaseLengthInSeconds,
        float movementModifier,
        float healModifier
    )
    {
        // Must be assigned before the calculations below, because they read the snapshot through
        // this field.
        _centerStatusData = centerStatusData;
        _phaseLengthInSeconds = phaseLengthInSeconds;
        _movementModifier = movementModifier;
        _builtFacilitiesInBarracks = CalculateNumberOfBuiltFacilities();
        _activeFacilitiesEffectPerSecond = GetAverageActiveEffectsForMultipleModulesPerSecond(BarrackModules);
        // Already a total for the phase, so Simulate and Skip hand it out as it is; unlike the
        // needs effect, it is not cut when recruits outnumber places.
        _healFromBeds = CalculateHealEffect() * phaseLengthInSeconds * healModifier;
    }

    public int BuiltFacilitiesInBarracks => _builtFacilitiesInBarracks;
    public NeedsInfo ActiveFacilitiesEffectPerSecond => _activeFacilitiesEffectPerSecond;
    public float HealFromBeds => _healFromBeds;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        var count = recruitsData.Count;
        // With 10 places and 20 recruits each one gets 0.5 of the effect; with 8 recruits each
        // gets all of it. The cast keeps the integer division from dropping the fraction.
        var share = count > _builtFacilitiesInBarracks ? (float)_builtFacilitiesInBarracks / count : 1f;
        var effect = _activeFacilitiesEffectPerSecond * share * _movementModifier * _phaseLengthInSeconds;
        foreach (var recruit in recruitsData)
        {
            recruit.AddNeedsEffect(effect);
            recruit.Heal(_healFromBeds);
        }
    }

    public void Skip(List<RecruitStatusData> recruitsData)
    {
        foreach (var recruit in recruitsData)
            recruit.Heal(_healFromBeds);
    }

    /// <summary>The places a recruit can idle at; showers are taken at their own time.</summary>
    private int CalculateNumberOfBuiltFacilities() =>
        _centerStatusData.GetActiveFacilitiesNumberInModule(ModuleType.LivingRoom)
        + _centerStatusData.GetActiveFacilitiesNumberInModule(ModuleType.Bathroom)
        + _centerStatusData.GetActiveFacilitiesNumberInModule(ModuleType.Hall)
        - _centerStatusData.GetFacilitiesCountInModules(ModuleType.Bathroom, FacilityType.Bathroom_Shower);

    private NeedsInfo GetAverageActiveEffectsForMultipleModulesPerSecond(ModuleType[] modules)
    {
        var built = _centerStatusData.GetNumberOfBuiltModulesOfType(modules);
        // Without a built module of these types there is nothing to average, and the division
        // below would have a zero divisor.
        if (built == 0)
            return default;
        var sum = default(NeedsInfo);
        foreach (var module in modules)
            sum += GetModuleActiveEffectsPerSecond(module);
        return sum / built;
    }

    private NeedsInfo GetModuleActiveEffectsPerSecond(ModuleType module)
    {
        var sum = default(NeedsInfo);
        var count = 0;
        foreach (var facility in _centerStatusData.GetFacilitiesInModule(module))
        {
            if (!facility.IsInteractable || facility.Type == FacilityType.Bathroom_Shower)
                continue;
            // An effect of 30 over 10 seconds counts as 3 per second; a facility with zero time
            // contributes its full effect as the rate, which avoids dividing by zero.
            sum += facility.Time == 0 ? facility.NeedsEffects : facility.NeedsEffects / facility.Time;
            count++;
        }
        return count == 0 ? default : sum / count;
    }

    private float CalculateHealEffect() =>
        FacilityRates.AverageHealRate(
            FacilityRates.OfType(_centerStatusData, ModuleType.LivingRoom, FacilityType.Living_Room_Bed)
        );
}
