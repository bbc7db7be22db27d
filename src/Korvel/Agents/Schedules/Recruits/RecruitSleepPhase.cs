using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>Settled recruits sleep in their beds; one busy with something else goes when its brain next chooses.</summary>
public sealed class RecruitSleepPhase(SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
{
    public override void StartPhase(IEnumerable<IAgent> existingAgents)
    {
        foreach (var agent in existingAgents)
            if (RecruitPhases.IsSettled(agent))
                agent.Brain?.AddTaskSource(this);
    }

    /// <summary>A recruit left without a bed has nowhere to sleep and stays up.</summary>
    public override TaskInfo NextTaskInfo(IAgent agent) =>
        agent is RecruitController recruit && Game.CurrentCenter?.RecruitFellowship.GetRecruitBed(recruit) is not null
            ? TaskInfo.FromPriority(Priorities.Sleep)
            : TaskInfo.NoTask();

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info) => new RecruitSleepTask();

    public override void OnAddedToAgent(IAgent agent) { }

    /// <summary>A sleeper is woken and gets up.</summary>
    public override void OnRemovedFromAgent(IAgent agent)
    {
        if (agent.Brain?.CurrentTask is not RecruitSleepTask { IsRunning: true } sleep)
            return;
        sleep.Cancel();
        if (agent is RecruitController recruit)
            Game.CurrentCenter?.RecruitFellowship?.GetRecruitBed(recruit)?.WakeUp();
    }

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task) { }

    public override void OnTaskCanceled(AgentTask task) { }
}
