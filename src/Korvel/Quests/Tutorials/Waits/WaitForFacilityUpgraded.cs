using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for a facility of the given kind to go up a tier.</summary>
public sealed class WaitForFacilityUpgraded : WaitStep
{
    public FacilityType _facilityType;

    protected override Observable<Unit>? Watch() =>
        Game
            .MessageBroker?.Receive<FacilityUpgradeMessage>()
            .Where(this, static (message, self) => message.Facility.FacilityType == self._facilityType)
            .AsUnitObservable();
}
