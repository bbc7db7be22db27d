/*
 * Enable subscribes on the application's broker, and the first switch message that matches both
 * fields fires the trigger and ends the subscription; Cancel drops it sooner.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires when the player switches a drill station of the given kind on, or off.</summary>
public sealed class TrainingFacilitySwitchedTrigger : ScenarioTrigger
{
    public FacilityType facilityType = FacilityType.Training_Ground_Bar;
    public bool enabled = true;

    private IDisposable? sub;

    /// <summary>
    /// The filter stands before Take(1), so a switch of another kind or in the other direction does
    /// not use up the single firing.
    /// </summary>
    public override void Enable(Entity activator) =>
        sub = App
            .MessageBroker.Receive<TrainingFacilitySwitched>()
            .Where(this, static (message, self) =>
                message.facilityType == self.facilityType && message.enabled == self.enabled
            )
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        base.Cancel();
        sub?.Dispose();
        sub = null;
    }
}
