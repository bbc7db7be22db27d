using Korvel.Agents.Brains;
using Korvel.Agents.Model;

namespace Korvel.Recruits.Patrols;

/// <summary>The sergeants' standing lowest offer: patrol, again and again, whenever nothing else is to be done.</summary>
public sealed class SergeantsPatrolTaskSource : ITaskSource
{
    public TaskInfo NextTaskInfo(IAgent agent) => TaskInfo.FromPriority(PatrolTask.PRIORITY);

    public AgentTask? GetNextTask(IAgent agent, TaskInfo info) => new PatrolTask();

    public void OnAddedToAgent(IAgent agent) => agent.Brain?.ReviewTaskSource(this);

    public void OnRemovedFromAgent(IAgent agent) { }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }
}
