/*
 * Keeps the schedule's agents cooking by acting as a task source in their brains. Starting the
 * phase tells the kitchen first and then adds the source to each agent, while finishing tells the
 * kitchen and takes the source away. As long as EnoughFoodCrafted is false the source offers a
 * CraftFoodTask, which tests the same flag between dishes.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

/// <summary>The cooks cook until the kitchen holds enough meals for the base's recruits.</summary>
public sealed class CraftFoodPhase(KitchenController kitchen, SchedulePhaseInfo info) : SchedulePhase(info), ITaskSource
{
    public KitchenController Kitchen => kitchen;

    public override void StartPhase(IEnumerable<IAgent> existingAgents)
    {
        kitchen.OnCraftFoodPhaseStarted(this);
        foreach (var cook in existingAgents)
            cook.Brain?.AddTaskSource(this);
    }

    public override void OperateNewAgent(IAgent agent) => agent.Brain?.AddTaskSource(this);

    public override void FinishPhase(IEnumerable<IAgent> agents)
    {
        kitchen.OnCraftFoodPhaseFinished(this);
        foreach (var cook in agents)
            cook.Brain?.RemoveTaskSource(this);
    }

    public TaskInfo NextTaskInfo(IAgent agent) =>
        kitchen.EnoughFoodCrafted ? TaskInfo.NoTask() : TaskInfo.FromPriority(Priorities.CraftFood);

    public AgentTask GetNextTask(IAgent agent, TaskInfo info) => new CraftFoodTask(kitchen);

    public void OnAddedToAgent(IAgent agent) => agent.Brain?.ReviewTaskSource(this);

    /// <summary>The cook finishes the dish in hand first.</summary>
    public void OnRemovedFromAgent(IAgent agent)
    {
        // Marking lets the dish reach OnDishFinished, whereas a cancel in mid-dish would lower
        // FoodBeingCrafted and yield no meal.
        if (agent.Brain?.CurrentTask is CraftFoodTask { IsRunning: true } task)
            task.MarkForCompletion();
    }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }
}
