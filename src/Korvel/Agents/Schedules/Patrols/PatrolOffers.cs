using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Combat.AI;
using Korvel.Recruits.Patrols;

namespace Korvel.Agents.Schedules;

/// <summary>What the patrol sources offer a recruit: arming itself first, then the patrol.</summary>
public static class PatrolOffers
{
    /// <summary>Nothing for staff or for a recruit that is not yet settled.</summary>
    public static TaskInfo For(IAgent agent, int armedPriority)
    {
        if (!RecruitPhases.IsSettled(agent))
            return TaskInfo.NoTask();
        return agent.FighterController?.IsArmed == true
            ? TaskInfo.FromPriority(armedPriority)
            : TaskInfo.FromPriority(Priorities.ArmYourself);
    }

    public static AgentTask TaskFor(TaskInfo info) =>
        info.Priority == Priorities.ArmYourself ? new ArmYourselfTask() : new PatrolTask();
}
