using Korvel.Services.Wrappers;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Services.Sprites;

/// <summary>
/// Loads the wrapped pictures of a screen element when it is shown and gives them back when it is hidden, after an
/// optional delay that keeps them across a quick hide and show.
/// </summary>
public sealed class AddressableSpritesHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public AddressableWrapper[] wrappers = [];

    /// <summary>Seconds between a hide and the release; 0 releases at once.</summary>
    public float releaseDelay;

    public bool isShowing { get; private set; }

    /// <summary>Takes every wrapper on this object and below it, for a layout to call once it is built.</summary>
    public void FindWrappers() =>
        wrappers = [.. SceneObject.GetAllInChildren<AddressableWrapper>(includeInactive: true)];

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        isShowing = true;
        foreach (var wrapper in wrappers)
            wrapper.Load();
    }

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode)
    {
        isShowing = false;
        if (releaseDelay > 0)
            Delay(releaseDelay, Hide);
        else
            Hide();
    }

    /// <summary>Releases every wrapper, unless the element was shown again meanwhile.</summary>
    public void Hide()
    {
        if (isShowing)
            return;
        foreach (var wrapper in wrappers)
            wrapper.Release();
    }
}
