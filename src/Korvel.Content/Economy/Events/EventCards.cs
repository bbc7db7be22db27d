using Korvel.Content.Economy.Cards;
using Korvel.Economy.Cards;

namespace Korvel.Content.Economy.Events;

/// <summary>The event's cards, one for each window in turn.</summary>
public static class EventCards
{
    public static IEnumerable<CardConfig> All() =>
        CharacterCards.EventMembers.Select(id =>
            CharacterCards.All().First(card => card is CharacterCardConfig config && config.cardId == id)
        );
}
