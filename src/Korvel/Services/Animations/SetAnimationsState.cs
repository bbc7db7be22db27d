using Korvel.Agents.Model;
using Korvel.Core.StateMachines;

namespace Korvel.Services.Animations;

/// <summary>Queues a state for an animator and sets its speed at once; the state itself changes at the buffer's next run.</summary>
public sealed class SetAnimationsState : InstantState
{
    private readonly AnimationDriver? _animator;
    private readonly IAgent? _agent;
    private readonly int _state;
    private readonly bool _randomizeTime;
    private readonly float _fadeTime;
    private readonly float _animatorSpeed;

    public SetAnimationsState(
        AnimationDriver? animator,
        int state,
        bool randomizeTime,
        float fadeTime,
        float animatorSpeed
    )
    {
        _animator = animator;
        _state = state;
        _randomizeTime = randomizeTime;
        _fadeTime = fadeTime;
        _animatorSpeed = animatorSpeed;
    }

    /// <summary>Plays on the animator the agent wears when the state is entered, so a change of look in between is followed.</summary>
    public SetAnimationsState(IAgent? agent, int state, bool randomizeTime, float fadeTime, float animatorSpeed)
    {
        _agent = agent;
        _state = state;
        _randomizeTime = randomizeTime;
        _fadeTime = fadeTime;
        _animatorSpeed = animatorSpeed;
    }

    public override void Enter(IStackStateMachine stateMachine)
    {
        if ((_animator ?? _agent?.AnimationDriver) is { } animator)
        {
            AnimationCommandBuffer.Instance?.PlayState(animator, _state, _randomizeTime, _fadeTime);
            animator.Speed = _animatorSpeed;
        }
        stateMachine.StateCompleted(this);
    }
}
