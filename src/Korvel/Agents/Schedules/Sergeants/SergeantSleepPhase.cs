/*
 * Offers sleep at one fixed priority to the sergeants whose brains hold this phase. A brain asks
 * NextTaskInfo for the offer and GetNextTask for the task, and withdrawing the phase cancels a
 * sleep under way.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Recruits.Sergeants;

namespace Korvel.Agents.Schedules;

/// <summary>Each sergeant sleeps in his own room of the office.</summary>
public sealed class SergeantSleepPhase(SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
{
    public override void StartPhase(IEnumerable<IAgent> existingAgents)
    {
        // Narrows the base method, which adds the phase to all agents: NextTaskInfo does not check
        // the type, and SergeantSleepTask throws for anyone but a sergeant.
        foreach (var agent in existingAgents)
            if (agent is SergeantController)
                agent.Brain?.AddTaskSource(this);
    }

    public override TaskInfo NextTaskInfo(IAgent agent) => TaskInfo.FromPriority(Priorities.SergeantSleep);

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info) => new SergeantSleepTask();

    public override void OnAddedToAgent(IAgent agent)
    {
        // OperateNewAgent adds the phase to a newcomer without a type check, so the review is
        // limited here.
        if (agent is SergeantController)
            agent.Brain?.ReviewTaskSource(this);
    }

    public override void OnRemovedFromAgent(IAgent agent)
    {
        if (agent.Brain?.CurrentTask is SergeantSleepTask { IsRunning: true } sleep)
            sleep.Cancel();
    }

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task) { }

    public override void OnTaskCanceled(AgentTask task) { }
}
