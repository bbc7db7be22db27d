using Korvel.Core.Messages;

namespace Korvel.Economy.Events;

// Published on the game's broker.

/// <summary>A reward of the event's roadmap was claimed.</summary>
public sealed record EventRewardWasClaimed : IMessage;

/// <summary>The event got its points boost: the vaccine came out of an event chest.</summary>
public sealed record WeGotEventPointsBoostMessage : IMessage;
