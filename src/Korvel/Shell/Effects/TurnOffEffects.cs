using Korvel.Core.StateMachines;

namespace Korvel.Shell.Effects;

/// <summary>A step that clears every canvas effect over the world.</summary>
public sealed class TurnOffEffects : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        EffectsManager.Instance?.ReleaseEffects();
        stateMachine.StateCompleted(this);
    }
}
