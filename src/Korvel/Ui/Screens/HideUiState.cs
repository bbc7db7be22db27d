using Korvel.Core.StateMachines;

namespace Korvel.Ui.Screens;

/// <summary>Hides the screens of one type; <see cref="UiElementType.All"/> also drops every waiting request.</summary>
public sealed class HideUiState(UiElementType uiElementType) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (UiManager.Instance is { } manager)
        {
            if (uiElementType == UiElementType.All)
                manager.HideAllElements();
            else
                manager.HideUiElement(uiElementType, TransitionMode.OpenOrClose);
        }
        stateMachine.StateCompleted(this);
    }
}
