using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Ends the camera's following of a target.</summary>
public sealed class StopFocusCamera : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        App.CameraController.StopFocusEveryFrame();
        stateMachine.StateCompleted(this);
    }
}
