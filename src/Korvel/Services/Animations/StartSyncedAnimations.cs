using Korvel.Core.StateMachines;

namespace Korvel.Services.Animations;

/// <summary>Starts two paired animations, such as a handshake, in the same frame with the same short fade.</summary>
public sealed class StartSyncedAnimations(
    AnimationDriver? first,
    int firstState,
    bool rndFirst,
    AnimationDriver? second,
    int secondState,
    bool rndSecond
) : InstantState
{
    public const float FadeSeconds = 0.2f;

    public override void Enter(IStackStateMachine stateMachine)
    {
        var buffer = AnimationCommandBuffer.Instance;
        buffer?.PlayState(first, firstState, rndFirst, FadeSeconds);
        buffer?.PlayState(second, secondState, rndSecond, FadeSeconds);
        stateMachine.StateCompleted(this);
    }
}
