namespace Korvel.Services.Animations;

/// <summary>Passes the clip events of an animator on a child object up to the nearest receiver above it.</summary>
public sealed class AnimationCallbackProxy : SceneComponent, IAnimationEventReceiver
{
    private AnimationsCallbackReceiver? _callbackReceiver;

    public void AnimationEvent(string context)
    {
        _callbackReceiver ??= NearestReceiverAbove();
        _callbackReceiver?.AnimationEvent(context);
    }

    private AnimationsCallbackReceiver? NearestReceiverAbove()
    {
        for (var above = SceneObject.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<AnimationsCallbackReceiver>() is { } receiver)
                return receiver;
        }
        return null;
    }
}
