/*
 * Waits for the first CardRevealedMessage with a directive card, fires once, and lets Cancel end
 * the wait early.
 */
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires when the card-opening presentation first reveals a directive card.</summary>
public sealed class DirectiveReceivedTrigger : ScenarioTrigger
{
    private IDisposable? sub;

    /// <summary>
    /// Filtering before Take(1) lets other card types go by without ending the wait.
    /// </summary>
    public override void Enable(Entity activator) =>
        sub = Game
            .MessageBroker?.Receive<CardRevealedMessage>()
            .Where(static message => message.CardType == CardType.Directive)
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        sub?.Dispose();
        sub = null;
    }
}
