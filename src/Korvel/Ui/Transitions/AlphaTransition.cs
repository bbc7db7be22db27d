/*
 * Starts an alpha tween on the image for each state, with the pressed and disabled ones used only
 * when switched on.
 */
namespace Korvel.Ui.Transitions;

/// <summary>Fades an image to the alpha of each state.</summary>
public sealed class AlphaTransition : TransitionHandler
{
    public Image? target;
    public float transitionDuration;
    public float normalAlpha = 1;
    public bool enablePressed;
    public float pressedAlpha = 1;
    public bool enableDisabled;
    public float disabledAlpha;

    public override void OnNormal() => PerformTransition(normalAlpha);

    public override void OnPressed()
    {
        // When this is off the image keeps its alpha, and a tween already under way is left to
        // run.
        if (enablePressed)
            PerformTransition(pressedAlpha);
    }

    public override void OnDisabled()
    {
        if (enableDisabled)
            PerformTransition(disabledAlpha);
    }

    public void PerformTransition(float targetAlpha) => target?.TweenAlpha(targetAlpha, transitionDuration);
}
