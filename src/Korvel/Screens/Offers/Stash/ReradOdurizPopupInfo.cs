using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>How the stash works, in words that the layout holds.</summary>
public sealed class ReradOdurizPopupInfo : UIElement
{
    public override UiElementType UiElementType => UiElementType.ReradOdurizPopupInfo;

    protected override void OnShow(object? obj, TransitionMode mode) { }
}
