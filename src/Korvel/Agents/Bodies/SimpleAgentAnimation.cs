namespace Korvel.Agents.Bodies;

/// <summary>A body that plays one animation for good: a figure in the scenery.</summary>
public sealed class SimpleAgentAnimation : SceneComponent
{
    public AnimationDriver? animationController;

    /// <summary>The hash of the animation state.</summary>
    public int state;

    protected override void OnStarted()
    {
        if (animationController is not null)
            SetAnimation();
    }

    public void SetAnimation() => animationController?.Play(state);

    public void Pause()
    {
        if (animationController is not null)
            animationController.Speed = 0;
    }

    public void Resume()
    {
        if (animationController is not null)
            animationController.Speed = 1;
    }
}
