/*
 * Lifts the autosave ban through the game cycle controller, then completes within the same Enter
 * call.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Saves;

public sealed class AllowSave : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        App.GameCycleController.AllowSave();
        stateMachine.StateCompleted(this);
    }
}
