using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits until no finished mission of the base's map holds a reward still to take; over at once then.</summary>
public sealed class WaitForMissionRewardsTakenStep : WaitStep
{
    protected override bool IsMet() =>
        Game.CurrentCenter?.MissionMapController is not { } map
        || !map.Missions.Any(static mission => mission.IsFinished && !mission.IsRewardTaken);

    protected override Observable<Unit>? Watch() =>
        App
            .MessageBroker.Receive<MissionRewardTakenMessage>()
            .Where(this, static (_, self) => self.IsMet())
            .AsUnitObservable();
}
