using Korvel.Core.Messages;

namespace Korvel.Screens.Cards;

/// <summary>The card-opening screen has turned a card face up; sent on the game's broker.</summary>
public sealed record CardRevealedMessage(CardType CardType, int CardID) : IMessage;
