using Korvel.Core.StateMachines;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Scenarios;

/// <summary>Hides every shown screen but those of the kept types.</summary>
public sealed class HideAllUiExceptStep : ScenarioStep
{
    public UiElementType[] preservedTypes = [];

    public override void Enter(IStackStateMachine stateMachine)
    {
        UiManager.Instance?.HideAllElementsExcept(preservedTypes);
        stateMachine.StateCompleted(this);
    }
}
