using Korvel.Bases.Modules;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for the next new recruit to reach a hiring desk.</summary>
public sealed class WaitForRecruitArrivedAtHiringDeskStep : WaitStep
{
    protected override Observable<Unit>? Watch() =>
        Game.MessageBroker?.Receive<RecruitArrivedToHiringDeskMessage>().AsUnitObservable();
}
