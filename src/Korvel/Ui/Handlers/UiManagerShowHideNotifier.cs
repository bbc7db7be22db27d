using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Tells the screen manager that its element was shown or hidden. The manager adds it, last, to every screen it makes.</summary>
public sealed class UiManagerShowHideNotifier : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public UiElementInfo? Info { get; set; }

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode) => UiManager.Instance?.NotifyShow(element);

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode) =>
        UiManager.Instance?.NotifyHide(element, Info);
}
