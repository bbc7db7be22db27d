/*
 * Writes one fixed session state through the game-instance controller and completes at once;
 * entering it before a game instance exists throws.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Instances;

public sealed class SetSessionState(SessionState state) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var instance = Game.GameInstanceController
            ?? throw new InvalidOperationException("No game instance has initialised.");
        instance.SessionState = state;
        stateMachine.StateCompleted(this);
    }
}
