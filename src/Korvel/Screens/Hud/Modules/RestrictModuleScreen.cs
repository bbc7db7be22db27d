using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// Limits the open built-room screen to upgrading the facility kinds the scenario names. With no such screen open the
/// step stays where it is: the scenario is meant to open the screen first.
/// </summary>
public sealed class RestrictModuleScreen : ScenarioStep
{
    public ModuleScreenRestrictionMode restrictionMode = new();

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (UiManager.Instance?.GetActiveUiElement(UiElementType.ModuleScreen_Built) is not IRectrictableModule screen)
            return;
        screen.Restrict(restrictionMode);
        stateMachine.StateCompleted(this);
    }
}
