using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>A hide handler that acts for the modes of its mask.</summary>
public abstract class ElementHideHandler : SceneComponent, IElementHideHandler
{
    public TransitionMode mode = TransitionMode.Any;

    public bool CanHandleHide(TransitionMode transitionMode) => (transitionMode & mode) != 0;

    public abstract void OnHide(UIElement element, TransitionMode transitionMode);
}
