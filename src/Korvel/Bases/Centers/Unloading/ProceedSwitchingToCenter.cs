using Korvel.Core.StateMachines;
using Korvel.Screens.Hud;
using Korvel.Shell.Input;
using Korvel.Shell.Instances;
using Korvel.Shell.Saves;
using Korvel.Ui.Screens;

namespace Korvel.Bases.Centers;

/// <summary>Hands the player the base just switched to: its view, input and saving back.</summary>
public sealed class ProceedSwitchingToCenter : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState([
            new ShowUiElements(UiElementType.GameView),
            new HideLoadingScreen(),
            new EnableInputState(),
            new AllowSave(),
            new SetSessionStateAfterCenterLoaded(),
        ]);
}
