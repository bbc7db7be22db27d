/*
 * Listens for claimed rewards on the app's message broker and stays subscribed after firing, until
 * Cancel.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Entities;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Fires on every claimed quest reward in the given base or a later one.</summary>
public sealed class AnyQuestCompletedTrigger : ScenarioTrigger
{
    public CenterType center;

    private IDisposable? sub;

    public override void Enable(Entity activator) =>
        sub = App
            .MessageBroker.Receive<QuestRewardClaimedMessage>()
            .Subscribe(this, static (_, self) =>
            {
                // Compares enum values, so bases count as later by their order in CenterType. The
                // current base is read when the message arrives, not on arming.
                if (Game.GameInstanceController is { } instance && instance.CurrentCenterType >= self.center)
                    self.InvokeOnTrigger();
            });

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }
}
