/*
 * Passes the index of each pressed tab to the scroller from start until destruction. Button order
 * in the group must match the scroller's header order, since the same index is used for both.
 */
using Korvel.Ui.Radios;

namespace Korvel.Ui.Scrolls;

/// <summary>Scrolls to the section of each tab the player presses.</summary>
public class ScrollToPressedRadioButton : SceneComponent
{
    public RadioButtonsGroup? _radioButtonsGroup;
    public ScrollToElementProcessor? _scrollToElement;

    private IDisposable? _sub;

    protected override void OnStarted() =>
        _sub = _radioButtonsGroup?.OnButtonPressed.Subscribe(this, static (index, self) =>
            self._scrollToElement?.ScrollToElement(index)
        );

    protected override void OnDestroyed() => _sub?.Dispose();
}
