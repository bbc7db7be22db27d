using Korvel.Agents.Model;
using Korvel.Core.Messages;

namespace Korvel.Agents.Premium;

/// <summary>A staff member's boost started, or came back with a load; guilds recompute their work.</summary>
public sealed class AgentBoostedMessage(BaseAgentController agent) : IMessage
{
    public BaseAgentController Agent { get; } = agent;
}
