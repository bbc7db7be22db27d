using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>Loads the base the player was in when the game was saved, with its tutorials.</summary>
public sealed class LoadLastCenterState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var instance = Game.GameInstanceController
            ?? throw new InvalidOperationException("No game instance says which center was the last.");
        stateMachine.ReplaceState(
            new CenterController.LoadCenterState(instance.CurrentCenterType, withTutorials: true)
        );
    }
}
