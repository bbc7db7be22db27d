/*
 * Listens for the back key between OnShow, which registers this handler with the input controller,
 * and OnHide, which removes it.
 */
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Closes its element on the back key, unless the element takes the key itself.</summary>
public sealed class HideOnBackButton : SceneComponent, IElementShowHandler, IElementHideHandler, IBackButtonHandler
{
    public UIElement? uiElement;

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode)
    {
        // Kept because OnBackButton is given no element.
        uiElement = element;
        App.InputController.AddBackButtonHandler(this);
    }

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode) =>
        App.InputController.RemoveBackButtonHandler(this);

    public void OnBackButton()
    {
        if (!uiElement.IsAlive())
            return;
        // An element with its own handler is called in place of Hide, so it decides whether to
        // close.
        if (uiElement is IBackButtonHandler own)
            own.OnBackButton();
        else
            uiElement.Hide(TransitionMode.OpenOrClose);
    }
}
