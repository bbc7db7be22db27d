using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// For a message left up while the player acts in the world: taps beside the open message reach the base under it.
/// Completes at once; without an open message it does nothing.
/// </summary>
public sealed class LetTapsPastMessage : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        UiManager.Instance?.GetActiveUiElement<PopupScreen>()?.LetTapsThrough();
        stateMachine.StateCompleted(this);
    }
}
