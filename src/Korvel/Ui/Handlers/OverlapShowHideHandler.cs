/*
 * Checks the targets again on every update between OnShow and OnHide. OnShow starts the
 * subscription, Refresh tests each target's trigger against the frame, and OnHide stops the
 * updates and switches the targets off.
 */
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Ui.Handlers;

/// <summary>While its element shows, keeps on only the targets whose rectangles lie within the frame, such as the visible part of a list.</summary>
public sealed class OverlapShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public RectTransform? frame;
    public List<OverlapTarget> targets = [];

    /// <summary>
    /// A four-corner buffer made on the first show and lent to each overlap test, which avoids an
    /// allocation per target and update.
    /// </summary>
    private Vector3[]? worldCorners;
    private IDisposable? sub;

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        worldCorners ??= new Vector3[4];
        // A second show without a hide replaces the subscription, so Refresh does not run twice
        // per update.
        sub?.Dispose();
        sub = FrameStreams.EveryUpdate().Subscribe(this, static (_, handler) => handler.Refresh());
    }

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode)
    {
        sub?.Dispose();
        sub = null;
        foreach (var target in targets)
            target.SetEnabled(false);
    }

    public void FindOverlapTargets() => targets = GetAllInChildren<OverlapTarget>(includeInactive: true);

    private void Refresh()
    {
        if (frame is null || worldCorners is null)
            return;
        foreach (var target in targets)
        {
            // A target without a trigger is left as it is here, though OnHide still switches it
            // off.
            if (target.trigger is { } trigger)
                target.SetEnabled(trigger.Overlaps(frame, worldCorners));
        }
    }
}
