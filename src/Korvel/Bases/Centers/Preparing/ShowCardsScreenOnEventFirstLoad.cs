using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Bases.Centers;

/// <summary>On the event base's first visit, its cards screen opens with a word on how cards serve there.</summary>
public sealed class ShowCardsScreenOnEventFirstLoad(bool isFirstLoad) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (isFirstLoad && Game.IsEventCenter())
            UiManager.Instance?.ShowUiElement(UiElementType.EventCardsScreen, true, TransitionMode.OpenOrClose);
        stateMachine.StateCompleted(this);
    }
}
