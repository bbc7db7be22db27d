using Korvel.Bases.Centers;
using Korvel.Core.Entities;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Fires on every claimed quest reward in the given base once that base has given out at least so many rewards.
/// </summary>
public sealed class QuestCompletedTrigger : ScenarioTrigger
{
    public CenterType center;
    public int questNumber;

    private IDisposable? sub;

    public override void Enable(Entity activator) =>
        sub = App
            .MessageBroker.Receive<QuestRewardClaimedMessage>()
            .Subscribe(this, static (_, self) =>
            {
                if (self.Holds())
                    self.InvokeOnTrigger();
            });

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }

    private bool Holds() =>
        Game.GameInstanceController?.CurrentCenterType == center
        && Game.CurrentCenter?.QuestsController?.CompletedQuests >= questNumber;
}
