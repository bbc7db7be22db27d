using Korvel.Core.StateMachines;

namespace Korvel.Shell.Startup;

/// <summary>The engine's run settings: failed assertions raise, no vertical sync, 60 frames a second.</summary>
public sealed class ConfigureApplication : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        // The engine raises on failed assertions and steps exactly 60 times a second without vertical sync, so
        // there is nothing left to switch here.
        stateMachine.StateCompleted(this);
    }
}
