/*
 * Builds a paused, endless tween that TweenElement plays and pauses. Two joined tweens move
 * m_color1 toward color1 and m_color2 toward color2 over the same duration, and the yoyo loop
 * brings them back.
 */
using Korvel.Ui.Gradients;

namespace Korvel.Ui.Elements;

/// <summary>A shimmer: the gradient's two colours swing to two others and back.</summary>
public class GradientTween : TweenElement
{
    public UIGradientSimple? gradient;
    public Color color1 = Color.White;
    public Color color2 = Color.White;
    public float duration1;

    protected override Tween CreateTween()
    {
        // The local keeps the tween's callbacks on this gradient even if the field is reassigned
        // later.
        var target = gradient ?? throw new InvalidOperationException($"{SceneObject.Name} has no gradient to shimmer.");
        return new Sequence()
            .Join(
                Tween
                    .To(() => target.m_color1, value => Paint(target, value, target.m_color2), color1, duration1)
                    .WithEase(Ease.Linear)
            )
            .Join(
                Tween
                    .To(() => target.m_color2, value => Paint(target, target.m_color1, value), color2, duration1)
                    .WithEase(Ease.Linear)
            )
            .WithLoops(Tween.Endless, LoopMode.Yoyo)
            .WithTarget(target)
            .Paused();
    }

    /// <summary>
    /// Each tween passes in the other's current colour, so the two can run together without undoing
    /// one another.
    /// </summary>
    private static void Paint(UIGradientSimple target, Color first, Color second)
    {
        (target.m_color1, target.m_color2) = (first, second);
        target.Rebuild();
    }
}
