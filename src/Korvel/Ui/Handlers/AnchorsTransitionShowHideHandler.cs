/*
 * Moves a rectangle by tweening its two anchors together, with a separate sequence for each
 * direction. OnShow and OnHide mirror each other: each completes the opposite sequence if it is
 * playing, puts the rectangle at its own start anchors and restarts its own sequence. Slide builds
 * a sequence on first use, and the field keeps it for later runs.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Slides its rectangle in from one set of anchors and out towards another, which may lie on another side.</summary>
public sealed class AnchorsTransitionShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public RectTransform? rectTransform;
    public AnchorsInfo hideAnchors = new();
    public AnchorsInfo showAnchors = new();
    public AnchorsInfo showToHide = new();
    public Transition showTransition = new();
    public Transition hideTransition = new();

    private Sequence? showSequence;
    private Sequence? hideSequence;

    public bool CanHandleShow(TransitionMode transitionMode) => showTransition.CanHandle(transitionMode);

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        if (!showTransition.enable || rectTransform is null)
            return;
        // The opposite slide is finished before the start anchors are applied, so that its end
        // position cannot overwrite them.
        if (hideSequence is { IsPlaying: true })
            hideSequence.Complete();
        // Set directly as well as in the sequence's first callback, so the rectangle does not wait
        // for a delay to reach its start.
        hideAnchors.ApplyTo(rectTransform);
        (showSequence ??= Slide(rectTransform, hideAnchors, showAnchors, showTransition)).Restart();
    }

    public bool CanHandleHide(TransitionMode transitionMode) => hideTransition.CanHandle(transitionMode);

    public void OnHide(UIElement element, TransitionMode transitionMode)
    {
        if (!hideTransition.enable || rectTransform is null)
            return;
        if (showSequence is { IsPlaying: true })
            showSequence.Complete();
        showAnchors.ApplyTo(rectTransform);
        (hideSequence ??= Slide(rectTransform, showAnchors, showToHide, hideTransition)).Restart();
    }

    /// <summary>
    /// Puts a new object in the field, so bake before the first show: a sequence already built
    /// still holds the earlier object.
    /// </summary>
    public void BakeHideAnchors() => hideAnchors = AnchorsInfo.Create(rectTransform ?? SceneObject.RectTransform);

    public void BakeShowAnchors() => showAnchors = AnchorsInfo.Create(rectTransform ?? SceneObject.RectTransform);

    public void BakeShowToHideAnchors() => showToHide = AnchorsInfo.Create(rectTransform ?? SceneObject.RectTransform);

    private static Sequence Slide(RectTransform rect, AnchorsInfo from, AnchorsInfo to, Transition transition)
    {
        // The callback reads the start anchors on each run, while the end anchors, duration and
        // ease are read once, here.
        var sequence = new Sequence()
            .AppendCallback(() => from.ApplyTo(rect))
            .Append(rect.TweenAnchorMin(to.anchorMin, transition.duration).WithEase(transition.ease))
            .Join(rect.TweenAnchorMax(to.anchorMax, transition.duration).WithEase(transition.ease))
            .WithTarget(rect)
            .Kept()
            .Paused();
        return transition.delay > 0 ? sequence.WithDelay(transition.delay) : sequence;
    }
}
