using Korvel.Ui.Screens;

namespace Korvel.Ui.Elements;

/// <summary>A plain group of elements that can be registered and opened as a screen of its own type.</summary>
public class GenericElementsContainer : UiElementsRoot
{
    public UiElementType type;

    public override UiElementType UiElementType => type;

    protected override void ShowSelf(object? obj, TransitionMode mode) { }

    protected override void HideSelf(TransitionMode mode) { }
}
