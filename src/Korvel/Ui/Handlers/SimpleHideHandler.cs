using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Switches its element's object off when it hides.</summary>
public sealed class SimpleHideHandler : ElementHideHandler
{
    public override void OnHide(UIElement element, TransitionMode transitionMode) =>
        element.SceneObject.SetActive(false);
}
