using Korvel.Agents.Model;

namespace Korvel.Agents.Movement;

/// <summary>Typed views of an agent: every agent is its own main controller.</summary>
public static class AgentExtensions
{
    // TODO(recruits): Recruit(agent), Sergeant(agent) and Enemy(agent), checked casts to RecruitController,
    // SergeantController and EnemyController, once those controllers exist.

    /// <summary>Throws for an agent that is not an entity agent; none stays none.</summary>
    public static BaseAgentController? BaseAgent(this IAgent? agent) => (BaseAgentController?)agent;

    public static bool IsRecruit(this IAgent agent) => agent.AgentType == AgentType.Recruit;

    public static bool IsSergeant(this IAgent agent) => agent.AgentType == AgentType.Sergeant;
}
