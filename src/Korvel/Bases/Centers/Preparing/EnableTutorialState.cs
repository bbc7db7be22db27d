using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>Lets the tutorials of the prepared base run, once everything they point at is in place.</summary>
public sealed class EnableTutorialState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.Tutorial?.Enable();
        stateMachine.StateCompleted(this);
    }
}
