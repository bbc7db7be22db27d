namespace Korvel.Services.Animations;

/// <summary>
/// Turns the clip events of its object's animator into a stream of their texts. Disabling the object drops every
/// subscriber, so listeners subscribe again each time it is enabled.
/// </summary>
public sealed class AnimationsCallbackReceiver : SceneComponent, IAnimationEventReceiver
{
    private Signal<string>? _callback;

    public Observable<string> OnCallback() => _callback ??= new Signal<string>();

    public void AnimationEvent(string context) => _callback?.OnNext(context);

    protected override void OnDisabled()
    {
        _callback?.Dispose();
        _callback = null;
    }
}
