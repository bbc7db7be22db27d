/*
 * Hands over to a HideUiState for the authored type, so that state decides when the step ends.
 */
using Korvel.Core.StateMachines;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Scenarios;

/// <summary>Hides the screens of one type.</summary>
public sealed class HideUiStep : ScenarioStep
{
    public UiElementType uiElementType;

    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(new HideUiState(uiElementType));
}
