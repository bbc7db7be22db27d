using Korvel.Agents.Model;

namespace Korvel.Agents.Brains;

/// <summary>Something that offers an agent work: schedule phases, combat, the infirmary, custom behaviours.</summary>
public interface ITaskSource
{
    TaskInfo NextTaskInfo(IAgent agent);

    /// <summary>The task for an offer this source made; it may have none after all.</summary>
    AgentTask? GetNextTask(IAgent agent, TaskInfo info);

    void OnAddedToAgent(IAgent agent);

    void OnRemovedFromAgent(IAgent agent);

    void OnTaskAssigned(AgentTask task, IAgent agent);

    void OnTaskFinished(AgentTask task);

    void OnTaskCanceled(AgentTask task);
}
