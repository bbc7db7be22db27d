using Korvel.Core.Messages;

namespace Korvel.Economy.Cards;

/// <summary>A card has been put into a slot; sent on the game's broker.</summary>
public sealed record CardActivatedMessage(Card Card) : IMessage;
