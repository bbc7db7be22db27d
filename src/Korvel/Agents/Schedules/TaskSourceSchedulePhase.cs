using Korvel.Agents.Brains;
using Korvel.Agents.Model;

namespace Korvel.Agents.Schedules;

/// <summary>A phase that is itself the task source in its agents' brains while it runs.</summary>
public abstract class TaskSourceSchedulePhase(SchedulePhaseInfo? info) : SchedulePhase(info), ITaskSource
{
    public override void StartPhase(IEnumerable<IAgent> existingAgents)
    {
        foreach (var agent in existingAgents)
            agent.Brain?.AddTaskSource(this);
    }

    public override void OperateNewAgent(IAgent agent) => agent.Brain?.AddTaskSource(this);

    /// <summary>Each kind deals with its running task in <see cref="OnRemovedFromAgent"/>.</summary>
    public override void FinishPhase(IEnumerable<IAgent> agents)
    {
        foreach (var agent in agents)
            agent.Brain?.RemoveTaskSource(this);
    }

    public abstract TaskInfo NextTaskInfo(IAgent agent);

    public abstract AgentTask? GetNextTask(IAgent agent, TaskInfo info);

    public abstract void OnAddedToAgent(IAgent agent);

    public abstract void OnRemovedFromAgent(IAgent agent);

    public abstract void OnTaskAssigned(AgentTask task, IAgent agent);

    public abstract void OnTaskFinished(AgentTask task);

    public abstract void OnTaskCanceled(AgentTask task);
}
