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
            source.Release(SceneObject);
        else
            _pendingRelease = Delay(delay, () => source.Release(SceneObject));
    }
}
