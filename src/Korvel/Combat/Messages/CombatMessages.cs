using Korvel.Core.Messages;

namespace Korvel.Combat.Messages;

/// <summary>A fight has been set up and begins.</summary>
public sealed class CombatStartedMessage : IMessage;

/// <summary>A recruit or sergeant died; reincarnation may bring them back.</summary>
public sealed class OnDieMessage(Korvel.Agents.Model.IAgent agent) : IMessage
{
    public Korvel.Agents.Model.IAgent Agent { get; } = agent;
}
