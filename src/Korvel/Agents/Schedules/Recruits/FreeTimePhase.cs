using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

/// <summary>Free time for every recruit; each spends it in the barrack of its own bed, not in this one.</summary>
public sealed class FreeTimePhase(BarrackController? barrack, SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
{
    public BarrackController? Barrack => barrack;

    public override TaskInfo NextTaskInfo(IAgent agent) => TaskInfo.FromPriorityType(Priorities.FreeTime, 0);

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info) => new FreeTimeTask();

    public override void OnAddedToAgent(IAgent agent) { }

    /// <summary>The recruit ends its current activity, then chooses again.</summary>
    public override void OnRemovedFromAgent(IAgent agent) => RecruitPhases.EndFreeTime(agent);

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task) { }

    public override void OnTaskCanceled(AgentTask task) { }
}
