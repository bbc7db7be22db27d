using Korvel.Core.StateMachines;

namespace Korvel.Ui.Screens;

/// <summary>Drops every waiting request and hides every screen.</summary>
public sealed class HideAllUiState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        UiManager.Instance?.HideAllElements();
        stateMachine.StateCompleted(this);
    }
}
