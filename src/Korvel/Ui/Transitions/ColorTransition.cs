/*
 * Starts an eased colour tween on one graphic as the state changes; without a graphic nothing
 * happens.
 */
namespace Korvel.Ui.Transitions;

/// <summary>Tweens a graphic to the colour of each state.</summary>
public sealed class ColorTransition : TransitionHandler
{
    public Graphic? picture;
    public Ease ease = Ease.OutQuad;
    public float duration;
    public Color normal;
    public bool enablePressedTransition;
    public Color pressed;
    public bool enableDisabledTransition;
    public Color disabled;

    public override void OnNormal() => To(normal);

    public override void OnPressed()
    {
        // Off, a press starts no tween, so the graphic stays at, or goes on towards, the last
        // colour asked for.
        if (enablePressedTransition)
            To(pressed);
    }

    public override void OnDisabled()
    {
        if (enableDisabledTransition)
            To(disabled);
    }

    private void To(Color color) => picture?.TweenColor(color, duration).WithEase(ease);
}
