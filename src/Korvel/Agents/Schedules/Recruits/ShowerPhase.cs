using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Recruits.Model;

namespace Korvel.Agents.Schedules;

/// <summary>Every recruit showers once in its barrack's bathroom, and has free time before and after.</summary>
public sealed class ShowerPhase(SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
{
    private readonly HashSet<IAgent> _showered = [];
    private BathroomController? _bathroom;

    public override TaskInfo NextTaskInfo(IAgent agent) => TaskInfo.FromPriorityType(Priorities.Shower, 0);

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info)
    {
        var recruit = agent as RecruitController ?? throw new InvalidCastException($"{agent} is not a recruit.");
        _bathroom = RecruitPhases.BarrackOf(recruit).BathroomController;
        return _showered.Contains(agent) ? new FreeTimeTask() : new ShowerTask(_bathroom);
    }

    /// <summary>Both run at the same priority, so a recruit idling from the last phase is told to finish first.</summary>
    public override void OnAddedToAgent(IAgent agent) => RecruitPhases.EndFreeTime(agent);

    /// <summary>A recruit already under a shower keeps it; one walking there or queuing loses the task.</summary>
    public override void OnRemovedFromAgent(IAgent agent)
    {
        RecruitPhases.EndFreeTime(agent);
        if (agent.Brain?.CurrentTask is ShowerTask { IsRunning: true } shower)
            shower.CancelIfNotInProgress();
    }

    public override void FinishPhase(IEnumerable<IAgent> agents)
    {
        base.FinishPhase(agents);
        _bathroom?.OnShowerPhaseFinished();
    }

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task)
    {
        if (task is ShowerTask { Agent: { } agent })
            _showered.Add(agent);
    }

    public override void OnTaskCanceled(AgentTask task) { }
}
