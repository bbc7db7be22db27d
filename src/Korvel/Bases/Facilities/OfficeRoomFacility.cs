/*
 * Extends the single-point interaction with an extra sleep reaction, healing on completion, and
 * two child facilities whose tier objects are loaded on request through LoadFacility.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;

namespace Korvel.Bases.Facilities;

/// <summary>A sergeant's room in the office: he sleeps here, and it shows the office's locker and weapon rack as bought.</summary>
public sealed class OfficeRoomFacility : InteractionFacilityBehaviour
{
    public FacilityBehaviour? _locker;
    public FacilityBehaviour? _weapon;
    public InteractionHandler? _sleepHandler;

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        // Hooked to the point itself, not through the tier's object, so the unwiring in
        // OnPreReleaseTier leaves it in place when the tier changes.
        if (_sleepHandler is not null)
            interactionInfo.AddHandler(_sleepHandler);
    }

    public void LoadFacility(FacilityType facilityType, int tier)
    {
        // Other kinds, or an unassigned child, are ignored without an error.
        switch (facilityType)
        {
            case FacilityType.Office_Weapon:
                _weapon?.LoadTierSceneObject(tier);
                break;
            case FacilityType.Office_Locker:
                _locker?.LoadTierSceneObject(tier);
                break;
        }
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        base.OnCompleted(agent, info);
        // Reaches any agent with DefenceStats, while the base gives its gifts to recruits only.
        agent.DefenceStats?.Heal(CurrentTierInfo.currentHp);
    }
}
