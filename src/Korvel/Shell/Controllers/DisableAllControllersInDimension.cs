using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Shell.States;

namespace Korvel.Shell.Controllers;

/// <summary>Disables every main controller bound in the named dimension, in the order its bindings hold them.</summary>
public sealed class DisableAllControllersInDimension(DimensionName dimensionName) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        foreach (var controller in DimensionsUtility.GetDimension(dimensionName).Bindings.GetAllMainControllers())
            controller.Disable();
        stateMachine.StateCompleted(this);
    }
}
