using Korvel.Core.StateMachines;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Scenarios;

/// <summary>Opens the screen that an authored description names, and waits until the screens have settled.</summary>
public sealed class ShowUiElementInfoStep : ScenarioStep
{
    public UiElementInfo? uiElementInfo;
    public bool addContext;
    public int context;

    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(new ShowUiElementInfo(uiElementInfo, addContext ? context : null));
}
