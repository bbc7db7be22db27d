using Korvel.Core.StateMachines;

namespace Korvel.Screens.Hud;

public sealed class HideLoadingScreen : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        // The base is set up: what the one before it held goes back to the system before the player sees this one.
        HeapTrim.AfterLoad();
        LoadingScreenInScene.Instance?.Hide();
        stateMachine.StateCompleted(this);
    }
}
