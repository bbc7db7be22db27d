using Korvel.Services.Sources;
using Korvel.Ui.Handlers;

namespace Korvel.Ui.Screens;

/// <summary>
/// Gives a closed screen back to where it came from after a delay, so that one reopened quickly keeps its instance and
/// one left closed frees it.
/// </summary>
public sealed class ReleaseHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    /// <summary>Seconds of game time.</summary>
    public float delay = 3;

    private Routine? _pendingRelease;

    /// <summary>Set by the screen manager when it makes the screen.</summary>
    public ComponentSource<UIElement>? Source { get; set; }

    /// <summary>
    /// Given back: a released instance is destroyed only at the end of the frame, and a screen asked for until then
    /// must be made anew, or it would show on an instance that is about to go.
    /// </summary>
    public bool IsReleased { get; set; }

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        _pendingRelease?.Stop();
        _pendingRelease = null;
    }

    public bool CanHandleHide(TransitionMode transitionMode) => (transitionMode & TransitionMode.OpenOrClose) != 0;

    public void OnHide(UIElement element, TransitionMode transitionMode)
    {
        if (Source is not { } source)
            return;
        if (delay <= 0)
            Release(source);
        else
            _pendingRelease = Delay(delay, () => Release(source));
    }

    private void Release(ComponentSource<UIElement> source)
    {
        IsReleased = true;
        source.Release(SceneObject);
    }
}
