using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Recruits.Model;
using Korvel.Recruits.Sergeants;

namespace Korvel.Agents.Movement;

/// <summary>
/// Typed views of an agent: every agent is its own main controller. Each view throws for an agent of another kind;
/// none stays none.
/// </summary>
public static class AgentExtensions
{
    public static BaseAgentController? BaseAgent(this IAgent? agent) => (BaseAgentController?)agent;

    public static RecruitController? Recruit(this IAgent? agent) => (RecruitController?)agent;

    public static SergeantController? Sergeant(this IAgent? agent) => (SergeantController?)agent;

    public static EnemyController? Enemy(this IAgent? agent) => (EnemyController?)agent;

    public static bool IsRecruit(this IAgent agent) => agent.AgentType == AgentType.Recruit;

    public static bool IsSergeant(this IAgent agent) => agent.AgentType == AgentType.Sergeant;
}
