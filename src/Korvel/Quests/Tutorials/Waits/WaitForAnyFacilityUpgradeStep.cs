using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for a facility of any of the given kinds to go up a tier; with no kinds it waits for ever.</summary>
public sealed class WaitForAnyFacilityUpgradeStep : WaitStep
{
    public FacilityType[] _facilityTypes = [];

    protected override Observable<Unit>? Watch() =>
        Game
            .MessageBroker?.Receive<FacilityUpgradeMessage>()
            .Where(this, static (message, self) =>
                Array.IndexOf(self._facilityTypes, message.Facility.FacilityType) >= 0
            )
            .AsUnitObservable();
}
