using Korvel.Agents.Statuses;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for a recruit to be given a bed; over at once when one already lives in the base.</summary>
public sealed class WaitForAnyRecruitSettled : WaitStep
{
    protected override bool IsMet()
    {
        if (Game.CurrentCenter is not { } center)
            return false;
        foreach (var recruit in center.RecruitFellowship.GetRecruitControllers())
            if (recruit.Status == RecruitStatus.Status.SettledDown)
                return true;
        return false;
    }

    protected override Observable<Unit>? Watch() =>
        Game.MessageBroker?.Receive<RecruitSettledMessage>().AsUnitObservable();
}
