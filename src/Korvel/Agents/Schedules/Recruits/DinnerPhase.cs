/*
 * Runs the recruits' dinner time by offering each one either a RecruitDinnerTask or a
 * FreeTimeTask. CanDine makes the choice whenever a brain asks, and the task type carries it from
 * NextTaskInfo to GetNextTask. A finished dinner puts the recruit in the fed set, which turns
 * later offers into free time.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>
/// Settled recruits eat once in the dining hall while there is food or food is being cooked; the others, and the fed,
/// have free time.
/// </summary>
public sealed class DinnerPhase(SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
{
    public const int DinnerType = 1;
    public const int FreeTimeType = 2;

    /// <summary>
    /// Nothing takes a recruit out again, so one dinner counts for as long as this phase object
    /// lives.
    /// </summary>
    private readonly HashSet<IAgent> _fed = [];
    private DiningController? _dining;
    private KitchenController? _kitchen;

    public override void StartPhase(IEnumerable<IAgent> existingAgents)
    {
        // Both rooms are set before any brain gets the source, because a review may call CanDine
        // at once and a null hall means free time.
        _dining = Game.CurrentCenter?.Dining;
        _kitchen = Game.CurrentCenter?.Kitchen;
        foreach (var agent in existingAgents)
            if (RecruitPhases.IsSettled(agent))
                agent.Brain?.AddTaskSource(this);
    }

    public override TaskInfo NextTaskInfo(IAgent agent) =>
        TaskInfo.FromPriorityType(Priorities.RecruitDinner, CanDine(agent) ? DinnerType : FreeTimeType);

    public override AgentTask GetNextTask(IAgent agent, TaskInfo info) =>
        info.TaskType == DinnerType ? new RecruitDinnerTask() : new FreeTimeTask();

    public override void OnAddedToAgent(IAgent agent)
    {
        if (RecruitPhases.IsSettled(agent))
            agent.Brain?.ReviewTaskSource(this);
    }

    /// <summary>A recruit already seated keeps its dinner: the hall's end of dinner frees its table.</summary>
    public override void OnRemovedFromAgent(IAgent agent)
    {
        switch (agent.Brain?.CurrentTask)
        {
            // A recruit not yet taken in is cancelled outright, which returns his bookings; free
            // time is only marked and ends by itself.
            case RecruitDinnerTask { IsRunning: true, IsInProgress: false } dinner:
                dinner.Cancel();
                break;
            case FreeTimeTask { IsRunning: true } freeTime:
                freeTime.MarkForCompletion();
                break;
        }
    }

    public override void FinishPhase(IEnumerable<IAgent> agents)
    {
        base.FinishPhase(agents);
        Game.CurrentCenter?.Dining?.OnDinnerPhaseFinished();
    }

    public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public override void OnTaskFinished(AgentTask task)
    {
        // Only a finished dinner counts, so a recruit whose dinner was cancelled may be offered
        // another.
        if (task is RecruitDinnerTask { Agent: { } agent })
            _fed.Add(agent);
    }

    public override void OnTaskCanceled(AgentTask task) { }

    /// <summary>
    /// An empty hall with 2 dishes in the making still passes, since 2 &gt; 0; without a kitchen
    /// the count is 0 and only HasFood can let him in.
    /// </summary>
    private bool CanDine(IAgent agent) =>
        !_fed.Contains(agent)
        && _dining is { CurrentState: ModuleState.Built } dining
        && Game.CurrentCenter?.StaffController.CooksGuild is { TotalStaffCount: > 0 }
        && (dining.HasFood || (_kitchen?.FoodBeingCrafted ?? 0) > 0);
}
