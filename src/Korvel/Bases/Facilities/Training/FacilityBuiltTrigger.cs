/*
 * Listens on the message broker for an upgrade that brings a listed facility to tier 1, then
 * invokes the trigger once and stops listening. Enable opens the subscription and Cancel drops it.
 */
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Facilities;

/// <summary>Fires the first time one of the chosen drill facilities is built.</summary>
public sealed class FacilityBuiltTrigger : ScenarioTrigger
{
    public List<FacilityType> facilities =
    [
        FacilityType.Training_Ground_Tire_Obstacle,
        FacilityType.Training_Ground_Bar,
        FacilityType.Shooting_Ground_Pistol,
        FacilityType.Shooting_Ground_Rifle,
        FacilityType.Shooting_Ground_Bazooka,
    ];

    private IDisposable? sub;

    public override void Enable(Entity activator)
    {
        // Without this, enabling twice would leave two subscriptions and one build would invoke
        // the trigger twice.
        sub?.Dispose();
        sub = Game
            .MessageBroker?.Receive<FacilityUpgradeMessage>()
            .Where(this, static (message, trigger) => trigger.IsFirstBuildOfListed(message))
            .Take(1)
            .Subscribe(this, static (_, trigger) => trigger.InvokeOnTrigger());
    }

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }

    /// <summary>
    /// An upgrade from tier 1 to 2 is filtered out before Take, so it does not use up the single
    /// shot.
    /// </summary>
    private bool IsFirstBuildOfListed(FacilityUpgradeMessage message) =>
        message.Facility.CurrentTier == 1 && facilities.Contains(message.Facility.FacilityType);
}
