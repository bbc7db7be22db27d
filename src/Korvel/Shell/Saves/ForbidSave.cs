using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Saves;

/// <summary>Refuses autosaves from here on; a plain flag, not a count.</summary>
public sealed class ForbidSave : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        App.GameCycleController.ForbidSave();
        stateMachine.StateCompleted(this);
    }
}
