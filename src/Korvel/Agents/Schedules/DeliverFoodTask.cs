/*
 * Moves cooked meals from the kitchen to the dining hall and then keeps the cook at his desk. The
 * sequence from States walks him to the cart, where WithdrawFood either finishes at once or
 * replaces itself with the carrying steps, and then on to the desk until the task is marked for
 * completion. Meals in transit are counted both in FoodsDelivering and in the hall's FoodOnTheWay,
 * and OnCancel uses the first to correct the second.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Cooks;

namespace Korvel.Agents.Schedules;

/// <summary>A cook takes the meals from the kitchen's cart to the dining hall, then serves from his desk slot.</summary>
public sealed class DeliverFoodTask(KitchenController kitchen, DiningController diningHall, int cookIndex)
    : StackSequenceTask
{
    public const float WalkSpeed = 3.5f;
    public const float ServingCheckPeriod = 5f;

    /// <summary>
    /// FoodsDelivering keeps its value after the handover, so this flag is what tells OnCancel that
    /// the meals are no longer the cook's.
    /// </summary>
    private bool _handedOver;

    public override int Priority => Priorities.DeliverFood;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.DeliverFoodTask;

    public KitchenController Kitchen => kitchen;

    public DiningController DiningHall => diningHall;

    public int CookIndex => cookIndex;

    /// <summary>The meals he carries.</summary>
    public int FoodsDelivering { get; set; }

    protected override IReadOnlyList<IStackState> States()
    {
        // Slot and cart are checked before the first state exists, so a missing one throws while
        // the meals are still in the kitchen.
        var cook = (CookController)(Agent ?? throw new InvalidOperationException("A delivery runs for no cook."));
        var desk = diningHall.CookInfo(cookIndex)
            ?? throw new InvalidOperationException($"{diningHall} has no cook slot {cookIndex}.");
        var cart = kitchen.CartApproach
            ?? throw new InvalidOperationException($"{kitchen} has no cart to take food from.");
        return
        [
            new MoveState(cart, cook, MoveMode.Walk, WalkSpeed, fadeTime: -1),
            new WithdrawFood(this),
            InteractionBuilder.FromInfo(desk).MoveAndWarpOnly().Build(cook),
            new ActionState(cook.OnArrivedAtDiningHall),
            new WaitForCompletionState(this, ServingCheckPeriod),
        ];
    }

    /// <summary>
    /// Meals he carried and never handed over come off the hall's food on the way, or the hall would keep promising
    /// them to recruits.
    /// </summary>
    protected override void OnCancel()
    {
        // A cancelled sequence never reaches DisarmAllState, so whatever the cook holds is
        // released here.
        Agent?.EquipmentController?.DisarmAndReleaseAll();
        base.OnCancel();
        if (FoodsDelivering <= 0 || _handedOver)
            return;
        // With 12 meals on the way and 8 carried, 4 remain; with only 5 on the way the result
        // would be -3 and is held at 0.
        diningHall.FoodOnTheWay = Math.Max(0, diningHall.FoodOnTheWay - FoodsDelivering);
        FoodsDelivering = 0;
    }

    private void HandOver()
    {
        // Set before the hall is called, so a cancel from here on leaves FoodOnTheWay alone.
        _handedOver = true;
        diningHall.ReceiveFood(FoodsDelivering);
    }

    /// <summary>The first cook at the cart takes every meal; one who finds it empty goes straight to his desk.</summary>
    public sealed class WithdrawFood(DeliverFoodTask task) : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            // int.MaxValue asks for everything, and the returned number is what counts. It is
            // added to FoodOnTheWay in the same step, so the meals stay known to the hall while
            // they are carried.
            var taken = task.Kitchen.WithdrawFood(int.MaxValue);
            task.FoodsDelivering = taken;
            task.DiningHall.FoodOnTheWay += taken;
            if (taken <= 0)
            {
                stateMachine.StateCompleted(this);
                return;
            }

            var cook = task.Agent ?? throw new InvalidOperationException("A delivery runs for no cook.");
            var storage = task.DiningHall.GetFoodStoragePoint()
                ?? throw new InvalidOperationException($"{task.DiningHall} has no place to put food.");
            var pot = task.Kitchen.FoodPot;
            // These states take this one's place and run before the walk to the desk. The handover
            // must follow the walk to the storage point, and the pot is put away only after it.
            stateMachine.ReplaceState([
                new EquipState(pot is null ? [] : [pot], cook.EquipmentController),
                new MoveState.MoveStateBuilder(cook, storage)
                    .CustomMode(task.DiningHall.WalkWithTray, cook.MovementStats?.WalkSpeed ?? WalkSpeed)
                    .Build(),
                new ActionState(task.HandOver),
                new DisarmAllState(cook.EquipmentController),
            ]);
        }
    }
}
