using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Missions;

/// <summary>Fires when the first party leaves on a mission after it is enabled.</summary>
public sealed class TransportSentOnMissionTrigger : ScenarioTrigger
{
    private IDisposable? _sub;

    public override void Enable(Entity activator)
    {
        _sub?.Dispose();
        _sub = Game
            .MessageBroker?.Receive<TransportSentToMissionMessage>()
            .Take(1)
            .Subscribe(this, static (_, trigger) => trigger.InvokeOnTrigger());
    }

    public override void Cancel()
    {
        _sub?.Dispose();
        _sub = null;
    }
}
