using Korvel.Core.StateMachines;
using Korvel.Screens.Hud;

namespace Korvel.Ui.Screens;

/// <summary>
/// Opens the message popup from a flow and moves on as soon as the manager has answered, whether the popup showed or
/// was turned away; a popup that showed keeps its close button only when the flow asks for it.
/// </summary>
public sealed class ShowPopupScreen(PopupScreenContent screenContent, bool enableCloseButton) : InterruptibleState
{
    private readonly PopupScreenContent _screenContent = screenContent;
    private readonly bool _enableCloseButton = enableCloseButton;

    // The manager may still answer after an interruption has completed the state; the flow must hear of it once.
    private bool _isDone;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        _isDone = false;
        if (UiManager.Instance is not { } manager)
        {
            Done(stateMachine);
            return;
        }
        manager.ShowUiElement(
            UiElementType.PopupScreen,
            _screenContent,
            TransitionMode.OpenOrClose,
            force: false,
            priority: 0,
            callback: element => OnAnswered(stateMachine, element)
        );
    }

    protected override void Cancel(IStackStateMachine stateMachine) => Done(stateMachine);

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) => Done(stateMachine);

    protected override void CompleteOnStart(IStackStateMachine stateMachine) => Done(stateMachine);

    private void OnAnswered(IStackStateMachine stateMachine, UIElement? element)
    {
        if (element is PopupScreen popup && popup.IsAlive())
        {
            if (_enableCloseButton)
                popup.ShowCloseButton();
            else
                popup.HideCloseButton();
        }
        Done(stateMachine);
    }

    private void Done(IStackStateMachine stateMachine)
    {
        if (_isDone)
            return;
        _isDone = true;
        stateMachine.StateCompleted(this);
    }
}
