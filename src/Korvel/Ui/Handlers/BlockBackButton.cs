using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Swallows the back key while its element shows, so that nothing opened before it hears the key.</summary>
public sealed class BlockBackButton : SceneComponent, IElementShowHandler, IElementHideHandler, IBackButtonHandler
{
    public UIElement? uiElement;

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        uiElement = element;
        App.InputController.AddBackButtonHandler(this);
    }

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode) =>
        App.InputController.RemoveBackButtonHandler(this);

    public void OnBackButton() => App.InputController.AddBackButtonHandler(this);
}
