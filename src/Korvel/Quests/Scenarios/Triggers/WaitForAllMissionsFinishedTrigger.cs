/*
 * Arms a scenario step on the message broker: Enable subscribes to finished missions, the handler
 * filters them by base and by the message's all-finished flag, and InvokeOnTrigger passes a match
 * on.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Fires each time a mission of the given base finishes as that base's last.</summary>
public sealed class WaitForAllMissionsFinishedTrigger : ScenarioTrigger
{
    public CenterType centerType = CenterType.Center3;

    private IDisposable? _sub;

    public override void Enable(Entity activator) =>
        _sub = Game.MessageBroker!.Receive<MissionFinishedMessage>()
            .Subscribe(this, static (message, self) =>
            {
                if (message.centerType == self.centerType && message.IsAllMissionsAreFinished)
                    self.InvokeOnTrigger();
            });

    /// <summary>
    /// Firing leaves the subscription open; this ends it, and calling it unarmed or twice does
    /// nothing.
    /// </summary>
    public override void Cancel()
    {
        _sub?.Dispose();
        _sub = null;
    }
}
