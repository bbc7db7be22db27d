using Korvel.Core.StateMachines;
using Korvel.Services.Sources;

namespace Korvel.Agents.Equipment;

/// <summary>Puts the items in the character's hands; an item that cannot be held is left out.</summary>
public sealed class EquipState(SceneObjectSource[] items, EquipmentController? equipmentController) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (equipmentController is not null)
        {
            foreach (var item in items)
                equipmentController.Equip(item);
        }
        stateMachine.StateCompleted(this);
    }
}
