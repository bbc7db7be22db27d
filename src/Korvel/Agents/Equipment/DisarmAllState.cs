/*
 * Puts away everything the character holds, then completes; without a controller it just
 * completes.
 */
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Equipment;

public sealed class DisarmAllState(EquipmentController? equipmentController) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        equipmentController?.DisarmAndReleaseAll();
        stateMachine.StateCompleted(this);
    }
}
