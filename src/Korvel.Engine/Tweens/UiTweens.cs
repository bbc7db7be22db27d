/*
 * Builds running tweens that move one property of a UI component from its present value to a given
 * end. Each method hands a getter and a setter to `Tween.To`, whose constructor lists the tween
 * with the runner, so it plays from the next pass without a further call. The getter is first read
 * when the tween first shows a value, after any delay, not when the method is called. The
 * component is also the key for `Tween.KillAllOf`, so tweens made through another component are
 * not found by it.
 */
namespace Korvel.Engine.Tweens;

/// <summary>Tweens of UI components. Their target is the component.</summary>
public static class UiTweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform target, Vector2 end, float duration) =>
        Tween
            .To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration)
            .WithTarget(target);

    /// <summary>
    /// Rereads the whole position at each step and replaces X alone, so a Y tween can run beside
    /// it: from X 10 to 110, an eased share of 0.5 writes 60 and keeps the Y of that moment.
    /// </summary>
    public static ValueTween<float> TweenAnchoredX(this RectTransform target, float end, float duration) =>
        Tween
            .To(
                () => target.AnchoredPosition.X,
                value => target.AnchoredPosition = target.AnchoredPosition with { X = value },
                end,
                duration
            )
            .WithTarget(target);

    public static ValueTween<float> TweenAnchoredY(this RectTransform target, float end, float duration) =>
        Tween
            .To(
                () => target.AnchoredPosition.Y,
                value => target.AnchoredPosition = target.AnchoredPosition with { Y = value },
                end,
                duration
            )
            .WithTarget(target);

    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform target, Vector2 end, float duration) =>
        Tween.To(() => target.SizeDelta, value => target.SizeDelta = value, end, duration).WithTarget(target);

    /// <summary>
    /// Leaves `AnchorMax` to a tween of its own; the two keep step only with equal duration, delay
    /// and ease.
    /// </summary>
    public static ValueTween<Vector2> TweenAnchorMin(this RectTransform target, Vector2 end, float duration) =>
        Tween.To(() => target.AnchorMin, value => target.AnchorMin = value, end, duration).WithTarget(target);

    public static ValueTween<Vector2> TweenAnchorMax(this RectTransform target, Vector2 end, float duration) =>
        Tween.To(() => target.AnchorMax, value => target.AnchorMax = value, end, duration).WithTarget(target);

    public static ValueTween<Color> TweenColor(this Graphic target, Color end, float duration) =>
        Tween.To(() => target.Color, value => target.Color = value, end, duration).WithTarget(target);

    public static ValueTween<float> TweenAlpha(this Graphic target, float end, float duration) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, end, duration).WithTarget(target);

    public static ValueTween<float> TweenAlpha(this CanvasGroup target, float end, float duration) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, end, duration).WithTarget(target);

    /// <summary>
    /// Nothing here clamps the value: from 0.2 to 1, a second incremental pass runs on from 1 to
    /// 1.8.
    /// </summary>
    public static ValueTween<float> TweenFillAmount(this Image target, float end, float duration) =>
        Tween.To(() => target.FillAmount, value => target.FillAmount = value, end, duration).WithTarget(target);

    /// <summary>
    /// Each step blends from the stored start, so scrolling done meanwhile is overwritten.
    /// </summary>
    public static ValueTween<Vector2> TweenNormalizedPosition(this ScrollView target, Vector2 end, float duration) =>
        Tween
            .To(() => target.NormalizedPosition, value => target.NormalizedPosition = value, end, duration)
            .WithTarget(target);

    public static ValueTween<float> TweenHorizontalPosition(this ScrollView target, float end, float duration) =>
        Tween
            .To(() => target.HorizontalPosition, value => target.HorizontalPosition = value, end, duration)
            .WithTarget(target);

    public static ValueTween<float> TweenVerticalPosition(this ScrollView target, float end, float duration) =>
        Tween
            .To(() => target.VerticalPosition, value => target.VerticalPosition = value, end, duration)
            .WithTarget(target);
}
