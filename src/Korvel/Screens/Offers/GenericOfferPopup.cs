/*
 * Wraps a GenericOfferPanel as a popup for one offer: ShowSelf hands the purchase to the panel and
 * waits for that offer's end message, and HideSelf hides the panel and drops the purchase.
 */
using Korvel.Core.Messaging;
using Korvel.Offers.LiveOps;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>A live offer popped up on its own; it closes by the player or when its offer ends.</summary>
public sealed class GenericOfferPopup : UiElementsRoot
{
    public GenericOfferPanel? panel;
    public OfferPurchase? offerInAppPurchase;

    public override UiElementType UiElementType => UiElementType.GenericOfferPopup;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        offerInAppPurchase = obj as OfferPurchase;
        if (offerInAppPurchase is not { } purchase)
            return;
        panel?.Show(purchase, mode);
        // Messages about other offers are filtered out by this id before Take(1), so they can't
        // use up the one message that closes the popup.
        var id = purchase.OfferId;
        LiveOpsController
            .MessageBroker.Receive<OfferEndedMessage>()
            .Where(message => message.offer.Id == id)
            .Take(1)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.Hide(TransitionMode.OpenOrClose));
    }

    protected override void HideSelf(TransitionMode mode)
    {
        panel?.Hide(mode);
        offerInAppPurchase = null;
    }
}
