/*
 * Turns the first CombatStartedMessage after Enable into one firing; with no message broker it
 * subscribes to nothing.
 */
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires when the next fight begins.</summary>
public sealed class FirstCombatStartedTrigger : ScenarioTrigger
{
    private IDisposable? _sub;

    public override void Enable(Entity activator) =>
        _sub = Game
            .MessageBroker?.Receive<CombatStartedMessage>()
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    /// <summary>
    /// Clearing the field means a repeated call finds nothing left to dispose.
    /// </summary>
    public override void Cancel()
    {
        base.Cancel();
        _sub?.Dispose();
        _sub = null;
    }
}
