using Korvel.Core.Messages;

namespace Korvel.Economy.Cards;

// Published on the game's broker.

/// <summary>A card has received shards; <see cref="ShardsBefore"/> are those it held toward its next level before.</summary>
public sealed record CardShardsAddedMessage(int ID, int ShardsBefore) : IMessage;

/// <summary>A card has gained a level.</summary>
public sealed record CardLeveledUpMessage(int ID) : IMessage;
