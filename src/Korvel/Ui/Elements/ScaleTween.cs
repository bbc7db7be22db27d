/*
 * Builds a paused tween that takes the object linearly to targetScale and back without end, once
 * TweenElement plays it.
 */
namespace Korvel.Ui.Elements;

/// <summary>Pulses its object's scale.</summary>
public class ScaleTween : TweenElement
{
    public Vector3 targetScale = new(1.2f, 1.2f, 1.2f);
    /// <summary>
    /// Time one way, so a full pulse at 3 takes 6.
    /// </summary>
    public float duration = 3;

    protected override Tween CreateTween() =>
        Transform
            .TweenScale(targetScale, duration)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless, LoopMode.Yoyo)
            .Paused();
}
