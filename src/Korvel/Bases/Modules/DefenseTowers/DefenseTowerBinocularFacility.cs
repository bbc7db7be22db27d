/*
 * Supplies the tower's sight, attack distance and warning bonus from the current tier. The first
 * two are read afresh on demand, while the bonus is pushed on setup and upgrade, so the tower's
 * controller can refresh the combat alarm when it changes.
 */
using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>The tower's binoculars: they see further and warn of an attack earlier.</summary>
public sealed class DefenseTowerBinocularFacility : FacilityBehaviour, IDefenseTowerFacility, ITowerBinocular
{
    /// <summary>
    /// Holds 0 until Setup runs, so a reader that comes earlier gets no bonus.
    /// </summary>
    private readonly ReactiveProperty<float> _combatTimerBonus = new(0);

    public IFacilitiesModule? TowerFacilitiesModule => Module;

    public ReadOnlyReactiveProperty<float> CombatTimerBonus => _combatTimerBonus;

    public float Perception => CurrentTierInfo.perception;

    public float Distance => CurrentTierInfo.towerAttackDistance;

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        _combatTimerBonus.Value = CurrentTierInfo.towerAttackWarning;
    }

    protected override void InnerOnUpgrade(FacilityTier previousTier, FacilityTier currentTier) =>
        _combatTimerBonus.Value = CurrentTierInfo.towerAttackWarning;
}
