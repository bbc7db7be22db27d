/*
 * Runs the same eased colour tween on each graphic in the list, so they change in step, sharing
 * one duration and ease.
 */
namespace Korvel.Ui.Transitions;

/// <summary>Tweens several graphics to the colour of each state.</summary>
public sealed class ColorsTransition : TransitionHandler
{
    public Graphic[] graphics = [];
    public Ease ease = Ease.OutQuad;
    public float duration;
    public Color normal;
    public bool enablePressedTransition;
    public Color pressed;
    public bool enableDisabledTransition;
    public Color disabled;

    public override void OnNormal() => TweenAll(normal);

    public override void OnPressed()
    {
        if (enablePressedTransition)
            TweenAll(pressed);
    }

    public override void OnDisabled()
    {
        // Without the flag no tween starts, and the graphics keep the colours last given to them.
        if (enableDisabledTransition)
            TweenAll(disabled);
    }

    private void TweenAll(Color color)
    {
        foreach (var graphic in graphics)
            graphic.TweenColor(color, duration).WithEase(ease);
    }
}
