using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Acts when the element on its object is hidden.</summary>
public interface IElementHideHandler
{
    bool CanHandleHide(TransitionMode transitionMode);

    void OnHide(UIElement element, TransitionMode transitionMode);
}
