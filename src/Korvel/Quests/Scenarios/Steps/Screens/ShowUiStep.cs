using Korvel.Core.StateMachines;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Scenarios;

/// <summary>Opens a screen, with a number as its context when asked, and waits until the screens have settled.</summary>
public sealed class ShowUiStep : ScenarioStep
{
    public UiElementType uiElementType;
    public bool addContext;
    public int context;

    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(new ShowUiElements(uiElementType, addContext ? context : null));
}
