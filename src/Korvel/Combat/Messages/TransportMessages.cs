using Korvel.Core.Messages;

namespace Korvel.Combat.Messages;

/// <summary>A party was sent off in a hangar transport.</summary>
public sealed class TransportSentToMissionMessage : IMessage;

/// <summary>A transport is back and its repair has begun.</summary>
public sealed class RepairStartMessage : IMessage;
