/*
 * Selects a facility by index on the active screen of the chosen type and completes within the
 * same Enter call, whether or not anything was selected.
 */
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Chooses a facility on the open room screen, scrolling to it.</summary>
public sealed class SelectFacilityStep : ScenarioStep
{
    public int facilityIndex = 1;
    public UiElementType screenType = UiElementType.ModuleScreen_Built;

    public override void Enter(IStackStateMachine stateMachine)
    {
        // The type test also fails on null, so a closed screen skips the selection.
        if (UiManager.Instance?.GetActiveUiElement(screenType) is IFacilitySelectable screen)
            screen.Select(facilityIndex, scrollToIndex: true);
        stateMachine.StateCompleted(this);
    }
}
