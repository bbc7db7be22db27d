/*
 * Hosts a CardWithDetailsPanel as a popup for the card passed in by the caller, such as
 * CardsScreenBase.OnChildClick, with the upgrade button on.
 */
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>An owned card's details with the button that pays its next level; a tap on the card closes it.</summary>
public sealed class CardDetailsPopup : UiElementsRoot, IChildClickHandler<CardInfo>
{
    public CardWithDetailsPanel? _detailsPanel;

    public override UiElementType UiElementType => UiElementType.CardInfoPopup;

    public void OnChildClick(CardInfo cardInfo) => Hide(TransitionMode.OpenOrClose);

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        try
        {
            // Null also fails this test, and the message then says "nothing". The throw is caught
            // below, so a wrong argument is logged and does not reach the caller.
            if (obj is not CardInfo info)
                throw new ArgumentException($"The card details are shown with a card, not with {obj ?? "nothing"}.");
            _detailsPanel?.Show(info, showUpgradeButton: true);
        }
        catch (Exception error)
        {
            Log.Error($"The card details could not be shown: {error.Message}", this);
        }
    }

    protected override void HideSelf(TransitionMode mode) => _detailsPanel?.Hide();
}
