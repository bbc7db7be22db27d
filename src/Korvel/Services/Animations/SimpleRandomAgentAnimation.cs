using Korvel.Core.Extensions;

namespace Korvel.Services.Animations;

/// <summary>Plays a random one of its states each time one has played through, for people idling in the background.</summary>
public sealed class SimpleRandomAgentAnimation : SceneComponent
{
    public required AnimationDriver animator;
    public int[] states = [];

    protected override void OnStarted() => SetAnimation();

    protected override void OnUpdate()
    {
        if (IsAnimationFinished())
            SetAnimation();
    }

    public void SetAnimation() => animator.Play(ChooseAnimation());

    /// <summary>Repeats are allowed; 0 when there are no states.</summary>
    public int ChooseAnimation() => states.RandomTypedElement();

    public bool IsAnimationFinished() => animator.NormalizedTime > 1 && !animator.IsInTransition;

    public void Pause() => animator.Speed = 0;

    public void Resume() => animator.Speed = 1;
}
