using Korvel.Bases.Centers;
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Screens.Hud;
using Korvel.Shell.Controllers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Cycles;

/// <summary>Closes the running game, if there is one: screens, the center, the game's controllers and the holder.</summary>
public sealed class CloseSessionState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (!Game.HasGameState)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        stateMachine.ReplaceState([
            new HideUiState(UiElementType.All),
            new SetLoadingState(SetLoadingState.JUST_STARTED, true, -1),
            // A load that failed before its base loaded has none to unload.
            Game.CurrentCenter
                is null
                ? new EmptyState()
                : new UnloadCurrentCenterState(),
            new DisableAllControllersInDimension(DimensionName.GameTemp),
            new DisableAllControllersInDimension(DimensionName.General),
            new ActionState(Game.Disable),
        ]);
    }
}
