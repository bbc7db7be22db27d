using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

/// <summary>
/// The standing low offer of a guild's workers: hang around the module for a few activities, then let the brain look
/// at every source again.
/// </summary>
public sealed class HangAroundTaskSource(
    HangAroundBehaviour behaviour,
    int maxCycles,
    int priority,
    SchedulePhaseInfo? info = null
) : TaskSourceSchedulePhase(info)
{
    public override TaskInfo NextTaskInfo(IAgent agent) => TaskInfo.FromPriority(priority);

    // Each worker's task, started again whenever it is not running: workers hang around between all their other tasks.
    private readonly Dictionary<IAgent, HangAroundTask> _tasks = [];

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info)
    {
        if (_tasks.TryGetValue(agent, out var kept) && !kept.IsRunning)
            return kept;
        var task = new HangAroundTask(behaviour, maxCycles, priority);
        _tasks[agent] = task;
        return task;
    }

    public override void OnAddedToAgent(IAgent agent) { }

    /// <summary>The worker ends his current activity first.</summary>
    public override void OnRemovedFromAgent(IAgent agent)
    {
        _tasks.Remove(agent);
        if (agent.Brain?.CurrentTask is HangAroundTask { IsRunning: true } task)
            task.MarkForCompletion();
    }

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task) { }

    public override void OnTaskCanceled(AgentTask task) { }
}
