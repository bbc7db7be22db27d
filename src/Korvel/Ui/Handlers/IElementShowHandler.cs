using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Acts when the element on its object is shown.</summary>
public interface IElementShowHandler
{
    bool CanHandleShow(TransitionMode transitionMode);

    void OnShow(UIElement element, TransitionMode transitionMode);
}
