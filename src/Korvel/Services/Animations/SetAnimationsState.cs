using Korvel.Core.StateMachines;

namespace Korvel.Services.Animations;

/// <summary>Queues a state for an animator and sets its speed at once; the state itself changes at the buffer's next run.</summary>
public sealed class SetAnimationsState(
    AnimationDriver? animator,
    int state,
    bool randomizeTime,
    float fadeTime,
    float animatorSpeed
) : InstantState
{
    // TODO(agents): take an agent instead of an animator and play on the agent's current animator.

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (animator is not null)
        {
            AnimationCommandBuffer.Instance?.PlayState(animator, state, randomizeTime, fadeTime);
            animator.Speed = animatorSpeed;
        }
        stateMachine.StateCompleted(this);
    }
}
