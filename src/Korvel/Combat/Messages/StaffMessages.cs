using Korvel.Agents.Model;
using Korvel.Core.Messages;
using Korvel.Recruits.Staff;

namespace Korvel.Combat.Messages;

/// <summary>A guild made or restored its members and now works.</summary>
public sealed class GuildIsActiveMessage(IGuild guild) : IMessage
{
    public IGuild Guild { get; } = guild;
}

/// <summary>A new member joined a guild: hired, granted by a card or made by the tutorial.</summary>
public sealed class StaffHiredMessage(BaseAgentController agent) : IMessage
{
    public BaseAgentController Agent { get; } = agent;
}

/// <summary>A member left his guild: fired, or lost in a fight.</summary>
public sealed class StaffFiredMessage(BaseAgentController agent) : IMessage
{
    public BaseAgentController Agent { get; } = agent;
}

/// <summary>An agent is gone from the base for good.</summary>
public sealed class AgentRemovedMessage(BaseAgentController agentController) : IMessage
{
    public readonly BaseAgentController agentController = agentController;
}
