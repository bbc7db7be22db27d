/*
 * Swaps two configured screens on a click, hiding the first before showing the second with the
 * configured context.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>Closes one screen and opens another in its place.</summary>
public class HideAndShowButton : SceneComponent
{
    public Button? button;
    public UiElementType hideElement;
    public UiElementType showElement;
    public int context;

    protected override void OnStarted()
    {
        // An unassigned button is looked up on this object; if none is found, no listener is
        // added.
        button ??= SceneObject.Get<Button>();
        button?.OnClick.AddListener(Swap);
    }

    protected override void OnDestroyed() => button?.OnClick.RemoveListener(Swap);

    private void Swap()
    {
        // Checked before either call, so a missing manager throws with neither screen changed.
        var manager = UiManager.Instance
            ?? throw new InvalidOperationException("There is no screen manager to swap screens.");
        manager.HideUiElement(hideElement, TransitionMode.OpenOrClose);
        manager.ShowUiElement(showElement, context, TransitionMode.OpenOrClose);
    }
}
