using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Fires when a finished mission brings the base's count up to the number required. A base already past it never
/// fires: the moment the tutorial is about has gone by.
/// </summary>
public sealed class MissionsCompletedTrigger : ScenarioTrigger
{
    public int missionsRequired = 2;

    private IDisposable? _sub;

    public override void Enable(Entity activator)
    {
        if (
            Game.CurrentCenter?.MissionMapController is { } map
            && map.FinishedMissions.CurrentValue >= missionsRequired
        )
        {
            Cancel();
            return;
        }
        _sub = Game
            .MessageBroker?.Receive<MissionFinishedMessage>()
            .Where(this, static (message, self) => message.totalMissionsCompleted >= self.missionsRequired)
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());
    }

    public override void Cancel()
    {
        base.Cancel();
        _sub?.Dispose();
        _sub = null;
    }
}
