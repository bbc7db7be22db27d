using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>A show handler that acts for the modes of its mask.</summary>
public abstract class ElementShowHandler : SceneComponent, IElementShowHandler
{
    public TransitionMode mode = TransitionMode.Any;

    public bool CanHandleShow(TransitionMode transitionMode) => (transitionMode & mode) != 0;

    public abstract void OnShow(UIElement element, TransitionMode transitionMode);
}
