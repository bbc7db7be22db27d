using Korvel.Bases.Facilities;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for a recruit to finish using a facility of the given kind.</summary>
public sealed class WaitForInteractionWithFacilityFinished : WaitStep
{
    public FacilityType _facilityType;

    protected override Observable<Unit>? Watch() =>
        Game
            .MessageBroker?.Receive<RecruitInteractedWithFacilityMessage>()
            .Where(this, static (message, self) => message.Facility.FacilityType == self._facilityType)
            .AsUnitObservable();
}
