/*
 * Fires on the first CenterUnlockedMessage that names the chosen center; Enable does not look at
 * whether that center is already unlocked.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires when the given base becomes reachable.</summary>
public sealed class CenterUnlockedTrigger : ScenarioTrigger
{
    public CenterType centerType = CenterType.Center2;

    private IDisposable? _sub;

    /// <summary>
    /// The filter comes before Take(1), so a message about another center does not use up the
    /// single firing.
    /// </summary>
    public override void Enable(Entity activator) =>
        _sub = Game
            .MessageBroker?.Receive<CenterUnlockedMessage>()
            .Where(this, static (message, self) => message.CenterType == self.centerType)
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        _sub?.Dispose();
        _sub = null;
    }
}
