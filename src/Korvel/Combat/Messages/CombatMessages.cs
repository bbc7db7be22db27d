using Korvel.Core.Messages;

namespace Korvel.Combat.Messages;

/// <summary>A fight has been set up and begins.</summary>
public sealed class CombatStartedMessage : IMessage;
