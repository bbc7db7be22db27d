namespace Korvel.Agents.Model;

public static class AgentTypeExtensions
{
    /// <summary>Engineers, cleaners, cooks, medics and mechanics.</summary>
    public static bool IsCivilian(this AgentType agentType) =>
        agentType is >= AgentType.Engineer and <= AgentType.Mechanic;

    public static bool IsEnemy(this AgentType agentType) => agentType == AgentType.Enemy;

    public static bool IsOfficer(this AgentType agentType) => agentType == AgentType.Sergeant;

    public static bool IsSentinel(this AgentType agentType) => agentType == AgentType.Sentinel;

    public static bool IsRecruit(this AgentType agentType) => agentType == AgentType.Recruit;

    /// <summary>Only the player's people and the enemy have a side; asking it of anything else is a fault.</summary>
    public static bool IsAlly(this AgentType agentType) =>
        agentType switch
        {
            >= AgentType.Sergeant and <= AgentType.Sentinel => true,
            AgentType.Enemy => false,
            _ => throw new ArgumentOutOfRangeException(nameof(agentType), agentType, null),
        };

    public static bool IsAlly(this IAgent agent) => agent.AgentType.IsAlly();

    public static bool IsEnemy(this IAgent agent) => agent.AgentType.IsEnemy();
}
