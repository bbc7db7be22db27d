/*
 * Fades a canvas group with one tween for each direction, and switches its input at the start of
 * the fade, not at the end. OnShow goes from alpha 0 to 1, and OnHide from 1 to 0. Fade builds
 * each tween on first use, and the fields keep it to be restarted.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Fades its element's group in and out. A fade does not stop one of the other direction.</summary>
public sealed class CanvasGroupShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public CanvasGroup? canvasGroup;
    public Transition showTransition = new();
    public Transition hideTransition = new();

    /// <summary>
    /// A tween already built keeps the duration, ease and delay it was built with.
    /// </summary>
    private Tween? showTween;
    private Tween? hideTween;

    public bool CanHandleShow(TransitionMode transitionMode) => showTransition.CanHandle(transitionMode);

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        if (!showTransition.enable || canvasGroup is null)
            return;
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts, canvasGroup.Alpha) = (true, true, 0);
        (showTween ??= Fade(canvasGroup, 1, showTransition)).Restart();
    }

    public bool CanHandleHide(TransitionMode transitionMode) => hideTransition.CanHandle(transitionMode);

    public void OnHide(UIElement element, TransitionMode transitionMode)
    {
        if (!hideTransition.enable || canvasGroup is null)
            return;
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (false, false);
        // With no time to fill, alpha is set without a tween. A delay alone, such as 0.5 with
        // duration 0, still takes the tween path.
        if (hideTransition.delay <= 0 && hideTransition.duration <= 0)
        {
            canvasGroup.Alpha = 0;
            return;
        }
        // Without this exit, the next line would make an invisible group flash at full alpha
        // before fading.
        if (canvasGroup.Alpha <= 0)
            return;
        canvasGroup.Alpha = 1;
        (hideTween ??= Fade(canvasGroup, 0, hideTransition)).Restart();
    }

    private static Tween Fade(CanvasGroup group, float alpha, Transition transition)
    {
        var tween = group.TweenAlpha(alpha, transition.duration).WithEase(transition.ease).Kept().Paused();
        return transition.delay > 0 ? tween.WithDelay(transition.delay) : tween;
    }
}
