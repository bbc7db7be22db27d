using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Opens a companion screen with its element, and closes it again for the modes of <see cref="hideMode"/>.</summary>
public sealed class UiElementTypeShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public UiElementType uiElementType;
    public TransitionMode hideMode = TransitionMode.OpenOrClose | TransitionMode.Store;

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode) =>
        UiManager.Instance?.ShowUiElement(uiElementType, null, transitionMode);

    public bool CanHandleHide(TransitionMode transitionMode) => (transitionMode & hideMode) != 0;

    public void OnHide(UIElement element, TransitionMode transitionMode) =>
        UiManager.Instance?.HideUiElement(uiElementType, transitionMode);
}
