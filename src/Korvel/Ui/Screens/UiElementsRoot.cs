/*
 * Fixes the order in which a root and its children open and close: the sealed overrides call the
 * steps that subclasses supply, so a subclass can change a step but not the sequence.
 */
namespace Korvel.Ui.Screens;

/// <summary>Shows its child elements after itself with its own context and mode, and hides them before itself.</summary>
public abstract class UiElementsRoot : UIElement
{
    public List<UIElement> uiElements = [];

    protected sealed override void OnShow(object? obj, TransitionMode mode)
    {
        ShowSelf(obj, mode);
        ShowChildren(obj, mode);
    }

    protected sealed override void OnHide(TransitionMode mode)
    {
        HideChildren(mode);
        HideSelf(mode);
    }

    protected abstract void ShowSelf(object? obj, TransitionMode mode);

    protected virtual void ShowChildren(object? obj, TransitionMode mode)
    {
        // Each child checks the shared context with its own CanShow, so one may refuse while the
        // rest still open.
        foreach (var element in uiElements)
            element.Show(obj, mode);
    }

    protected virtual void HideChildren(TransitionMode mode)
    {
        foreach (var element in uiElements)
            element.Hide(mode);
    }

    protected abstract void HideSelf(TransitionMode mode);
}
