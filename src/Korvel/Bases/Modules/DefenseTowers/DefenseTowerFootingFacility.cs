/*
 * Publishes the maximum health and armour of the footing's tier and sends interacting agents to
 * the ground around the tower. Setup seeds the health from the first tier, and each upgrade
 * overwrites it, so subscribers to MaxHealth follow both. Armour is read from the current tier on
 * each call.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Positions;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;

namespace Korvel.Bases.Modules;

/// <summary>The tower's footing: its health and armour, and the ground around it where attackers stand.</summary>
public sealed class DefenseTowerFootingFacility : FacilityBehaviour, IDefenseTowerFacility, IDefenseTowerFooting
{
    public RectAreas? rectArea;

    private readonly ReactiveProperty<int> _maxHealth = new(0);

    public IFacilitiesModule? TowerFacilitiesModule => Module;

    public float Armor => CurrentTierInfo.armor;

    public ReadOnlyReactiveProperty<int> MaxHealth => _maxHealth;

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        // An empty tier list gives 0 here instead of an index error.
        _maxHealth.Value = info.tiers.Length > 0 ? info.tiers[0].towerHealth : 0;
    }

    protected override void InnerOnUpgrade(FacilityTier previousTier, FacilityTier currentTier) =>
        _maxHealth.Value = CurrentTierInfo.towerHealth;

    public bool IsInteractionAvailable(IAgent agent, int index) => IsBuilt;

    /// <summary>A run to a random spot of the ground around the tower.</summary>
    public IStackState Interact(IAgent agent, float time, int index)
    {
        var point = rectArea is { } areas ? areas.RandomPointInsideAnyRect() : Transform.Position;
        return new CompositeState(new MoveState.MoveStateBuilder(agent, point).Run().Build());
    }

    /// <summary>
    /// Nothing to release: Interact reserves no place, and availability depends only on the footing
    /// being built.
    /// </summary>
    public void ForceFree(int index) { }
}
