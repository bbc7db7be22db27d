using Korvel.Economy.Cards;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for a directive card to be in one of the base's slots; over at once when one is.</summary>
public sealed class WaitForCardInSlotStep : WaitStep
{
    protected override bool IsMet() => Game.CurrentCenter?.ActiveCardsMechanic?.ActiveDirectiveCardsIDs.Count > 0;

    protected override Observable<Unit>? Watch() =>
        Game
            .MessageBroker?.Receive<CardActivatedMessage>()
            .Where(this, static (_, self) => self.IsMet())
            .AsUnitObservable();
}
