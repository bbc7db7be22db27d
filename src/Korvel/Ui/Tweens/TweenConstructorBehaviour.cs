/*
 * Lets a scene component serve as an ITweenSource by forwarding each call unchanged to the
 * TweenConstructor it holds; indexes are not checked here, and the building of tweens and the sum
 * of durations lie in that object.
 */
namespace Korvel.Ui.Tweens;

/// <summary>An authored sequence on an object, for other sequences and handlers to play.</summary>
public sealed class TweenConstructorBehaviour : SceneComponent, ITweenSource
{
    public TweenConstructor tweenConstructor = new();

    public string GetTweenName(int index) => tweenConstructor.GetTweenName(index);

    public Tween GetTween(int index) => tweenConstructor.GetTween(index);

    public Tween GetBrandNewTween(int index) => tweenConstructor.GetBrandNewTween(index);

    public float TotalDuration() => tweenConstructor.TotalDuration();

    public void OnBeforeEditorPlay() => tweenConstructor.OnBeforeEditorPlay();

    public void OnBeforeEditorRewind() => tweenConstructor.OnBeforeEditorRewind();
}
