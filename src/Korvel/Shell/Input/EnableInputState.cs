/*
 * Lifts the restriction through the shared controller, then completes within the same Enter call,
 * without waiting for the player.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Input;

/// <summary>Switches input back to regular mode.</summary>
public sealed class EnableInputState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        App.InputController.SwitchToRegular();
        stateMachine.StateCompleted(this);
    }
}
