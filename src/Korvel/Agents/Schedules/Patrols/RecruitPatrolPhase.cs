using Korvel.Agents.Brains;
using Korvel.Agents.Model;

namespace Korvel.Agents.Schedules;

/// <summary>
/// Settled recruits arm themselves and patrol the base. The patrol is offered high but runs low, so anything else the
/// brain is offered takes over.
/// </summary>
public sealed class RecruitPatrolPhase(SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
{
    public override TaskInfo NextTaskInfo(IAgent agent) => PatrolOffers.For(agent, Priorities.High);

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info) => PatrolOffers.TaskFor(info);

    public override void OnAddedToAgent(IAgent agent) => agent.Brain?.ReviewTaskSource(this);

    /// <summary>The weapon goes away; whatever the recruit does goes on.</summary>
    public override void OnRemovedFromAgent(IAgent agent) => agent.FighterController?.HideWeapon();

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task) { }

    public override void OnTaskCanceled(AgentTask task) { }
}
