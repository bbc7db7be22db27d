using Korvel.Screens.Store;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Scrolls;

/// <summary>
/// Leads to one section: on its own screen it scrolls there (or presses that tab); from another screen it closes
/// that one and opens the target screen at the tab.
/// </summary>
public class ScrollToElementButton : SceneComponent
{
    public Button? _button;
    public int _elementIndex;

    /// <summary>The section is on the screen the button sits on.</summary>
    public bool _isActualScreen;
    public ScrollToElementProcessor? _scroller;
    public RadioButtonsGroup? _radioButtonsGroup;
    public UiElementType hiddenUIElement;
    public UiElementType opennedUIElement;

    protected override void OnStarted() => _button?.OnClick.AddListener(OnClick);

    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (_isActualScreen)
        {
            if (_scroller is not null)
                _scroller.ScrollToElement(_elementIndex);
            else
                _radioButtonsGroup?.FakeClick(_elementIndex);
            return;
        }
        var manager = UiManager.Instance
            ?? throw new InvalidOperationException("There is no screen manager to open a screen with.");
        if (hiddenUIElement != UiElementType.Unknown)
            manager.HideUiElement(hiddenUIElement, TransitionMode.OpenOrClose);
        manager.ShowUiElement(
            opennedUIElement,
            StoreShowContext.Tab(_elementIndex),
            TransitionMode.OpenOrClose,
            force: false,
            ignorePreparing: false,
            priority: 0
        );
    }
}
