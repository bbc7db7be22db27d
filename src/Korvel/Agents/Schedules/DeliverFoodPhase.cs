/*
 * Sends the cooks to the dining hall by placing itself as a task source in their brains. Starting
 * the phase notifies the hall, then gives each cook his hall and each agent the source; finishing
 * takes both away and notifies the hall last. The offer depends on a cook's CookIndex, and that
 * index is passed on to the DeliverFoodTask, which does the carrying and serving.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Recruits.Cooks;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>
/// The first cook at the cart takes all the meals to the dining hall; every cook with a slot at the desk serves from
/// it until the phase ends.
/// </summary>
public sealed class DeliverFoodPhase : SchedulePhase, ITaskSource
{
    /// <summary>
    /// Both rooms are looked up once, in the constructor, and either may be null; the phase then
    /// still runs but NextTaskInfo offers nothing.
    /// </summary>
    private readonly KitchenController? _kitchen;
    private readonly DiningController? _diningHall;

    public DeliverFoodPhase(SchedulePhaseInfo info)
        : base(info)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded.");
        _kitchen = center.Kitchen;
        _diningHall = center.Dining;
    }

    public override void StartPhase(IEnumerable<IAgent> existingAgents)
    {
        _diningHall?.OnDinnerPhaseStarted();
        foreach (var agent in existingAgents)
        {
            // NextTaskInfo turns down a cook whose CookIndex is -1, so the hall is assigned before
            // the brain gets the source and can ask for an offer.
            if (agent is CookController cook)
                cook.AssignDiningHall();
            agent.Brain?.AddTaskSource(this);
        }
    }

    public override void OperateNewAgent(IAgent agent)
    {
        agent.Brain?.AddTaskSource(this);
        if (agent is CookController cook)
            cook.AssignDiningHall();
    }

    public override void OnAgentRemoved(IAgent agent)
    {
        if (agent is CookController cook)
            cook.ClearDiningHall();
    }

    public override void FinishPhase(IEnumerable<IAgent> agents)
    {
        foreach (var agent in agents)
        {
            if (agent is CookController cook)
                cook.ClearDiningHall();
            agent.Brain?.RemoveTaskSource(this);
        }
        _diningHall?.OnDeliveringTheFoodsPhaseFinished(this);
    }

    /// <summary>A cook without a slot at the desk, or a base without both rooms, gets nothing.</summary>
    public TaskInfo NextTaskInfo(IAgent agent) =>
        agent is CookController { CookIndex: not -1 } && _kitchen is not null && _diningHall is not null
            ? TaskInfo.FromPriorityType(Priorities.DeliverFood, 1)
            : TaskInfo.NoTask();

    public AgentTask GetNextTask(IAgent agent, TaskInfo info)
    {
        // NextTaskInfo has already ruled out other agents and missing rooms, so these throws catch
        // a call made without a valid offer. The task keeps the index it is built with.
        var cook =
            agent as CookController ?? throw new InvalidCastException($"{agent} is not a {nameof(CookController)}");
        return new DeliverFoodTask(
            _kitchen ?? throw new InvalidOperationException("The base has no kitchen."),
            _diningHall ?? throw new InvalidOperationException("The base has no dining hall."),
            cook.CookIndex
        );
    }

    public void OnAddedToAgent(IAgent agent) => agent.Brain?.ReviewTaskSource(this);

    /// <summary>He leaves the desk at his next look round.</summary>
    public void OnRemovedFromAgent(IAgent agent)
    {
        // Marking lets a cook on his way still hand over his meals; a cancel would strike them off
        // the hall's FoodOnTheWay.
        if (agent.Brain?.CurrentTask is DeliverFoodTask { IsRunning: true } task)
            task.MarkForCompletion();
    }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }
}
