using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Switches its element's object on when it shows.</summary>
public sealed class SimpleShowHandler : ElementShowHandler
{
    public override void OnShow(UIElement element, TransitionMode transitionMode) =>
        element.SceneObject.SetActive(true);
}
