/*
 * Checks the recruit count once in Enable and, if recruits remain, leaves the firing to the first
 * RecruitDesertedMessage. With no current center the count is not taken as zero, and it waits for
 * the message.
 */
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires at once when the base has no recruit, otherwise on the next desertion.</summary>
public sealed class OnNoRecruitsTrigger : ScenarioTrigger
{
    private IDisposable? _sub;

    public override void Enable(Entity activator)
    {
        if (Game.CurrentCenter is { } center && center.RecruitFellowship.Recruits.Count == 0)
        {
            InvokeOnTrigger();
            return;
        }
        _sub = Game
            .MessageBroker?.Receive<RecruitDesertedMessage>()
            .Subscribe(this, static (_, self) => self.OnDeserted());
    }

    public override void Cancel()
    {
        base.Cancel();
        _sub?.Dispose();
        _sub = null;
    }

    private void OnDeserted()
    {
        // The subscription has no Take(1), so cancelling before the trigger goes off is what
        // limits it to one firing.
        Cancel();
        InvokeOnTrigger();
    }
}
