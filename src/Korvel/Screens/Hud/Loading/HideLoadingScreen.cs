using Korvel.Core.StateMachines;

namespace Korvel.Screens.Hud;

public sealed class HideLoadingScreen : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        LoadingScreenInScene.Instance?.Hide();
        stateMachine.StateCompleted(this);
    }
}
