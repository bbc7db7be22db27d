using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Cameras;

/// <summary>Ends the camera's follow and animations as a base is unloaded.</summary>
public sealed class DisableCameraState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (App.HasCameraController)
            App.CameraController.Disable();
        stateMachine.StateCompleted(this);
    }
}
