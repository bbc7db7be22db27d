namespace Korvel.Services.Animations;

/// <summary>Passes the clip events of an animator on a child object up to the receiver on its parent.</summary>
public sealed class AnimationCallbackProxy : SceneComponent, IAnimationEventReceiver
{
    private AnimationsCallbackReceiver? _callbackReceiver;

    public void AnimationEvent(string context)
    {
        _callbackReceiver ??= SceneObject.Parent?.Get<AnimationsCallbackReceiver>();
        _callbackReceiver?.AnimationEvent(context);
    }
}
