using Korvel.Agents.Brains;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Schedules;

/// <summary>Cooks the next dish at a free stove, or idles about the kitchen until one frees.</summary>
public sealed class CraftFoodDecision(CraftFoodTask task, KitchenController kitchen) : CheckCompletionState(task)
{
    protected override bool AdditionalCompletionConditions() => kitchen.EnoughFoodCrafted;

    protected override void Continue(IStackStateMachine stateMachine)
    {
        var cook = Task.Agent ?? throw new InvalidOperationException("A cooking task runs for no cook.");
        if (kitchen.GetCraftFacility(cook) is not { } stove)
        {
            stateMachine.PushState(kitchen.FindSomethingToDo(cook));
            return;
        }
        stateMachine.PushStates([
            new ActionState(task.OnDishStarted),
            stove.Interact(cook, CookingTime(stove, cook), -1),
            new ActionState(task.OnDishFinished),
        ]);
    }

    /// <summary>A skilled cook is quick, but a dish always takes a second.</summary>
    private static float CookingTime(IFacility stove, Agents.Model.IAgent cook)
    {
        var time = stove.CurrentTierInfo.time - (cook.Stats?.Work.Value.Total ?? 0f);
        return time <= 0 ? 1 : time;
    }
}
