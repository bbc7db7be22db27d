using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires three frames after the first fight ends, once its result has been dealt with.</summary>
public sealed class CombatFinishedTrigger : ScenarioTrigger
{
    private IDisposable? sub;

    public override void Enable(Entity activator) =>
        sub = Game
            .MessageBroker?.Receive<CombatFinishedMessage>()
            .Take(1)
            .SelectMany(static _ => FrameStreams.AfterFrames(3))
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }
}
