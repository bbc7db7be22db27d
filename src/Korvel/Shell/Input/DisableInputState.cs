/*
 * Restricts input through the shared controller, then completes within the same Enter call, so the
 * machine waits for nothing.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Input;

/// <summary>Switches input to restricted mode.</summary>
public sealed class DisableInputState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        App.InputController.SwitchToRestricted();
        stateMachine.StateCompleted(this);
    }
}
