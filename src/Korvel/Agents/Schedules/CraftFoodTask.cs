using Korvel.Agents.Brains;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Schedules;

/// <summary>Cooks one dish after another until the kitchen has enough.</summary>
public sealed class CraftFoodTask(KitchenController kitchen) : StackSequenceTask
{
    public override int Priority => Priorities.CraftFood;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.CraftFoodTask;

    /// <summary>Between the kitchen noting a dish begun and the dish being done.</summary>
    public bool IsCooking { get; private set; }

    public void OnDishStarted()
    {
        kitchen.OnFoodCraftingStarted();
        IsCooking = true;
    }

    public void OnDishFinished()
    {
        IsCooking = false;
        kitchen.OnFoodCraftingFinished();
    }

    protected override IReadOnlyList<IStackState> States() => [new CraftFoodDecision(this, kitchen)];

    /// <summary>
    /// A cook fired or pulled away mid-dish gives the kitchen's count of dishes in the making back, without a meal;
    /// otherwise recruits would wait for food that never comes.
    /// </summary>
    protected override void OnCancel()
    {
        base.OnCancel();
        if (!IsCooking)
            return;
        IsCooking = false;
        kitchen.FoodBeingCrafted--;
    }
}
