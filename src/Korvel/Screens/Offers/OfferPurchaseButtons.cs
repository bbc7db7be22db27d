/*
 * Shows an offer's price on one button and carries out the purchase when it is pressed. OnShow
 * keeps the offer and its price data, PriceFor turns them into what the button displays, and
 * TryBuyCallback later reads the same two fields to choose how to pay. OnHide clears both, which
 * makes a late press do nothing.
 */
using Korvel.Economy.Gold;
using Korvel.Economy.Prices;
using Korvel.Offers.LiveOps;
using Korvel.Platform.Services;
using Korvel.Screens.Store;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>The buy button of a live offer: free, for gold, or for real money through the store.</summary>
public sealed class OfferPurchaseButtons : UIElement
{
    public BuyButtonBehaviour? buyButtonBehaviour;
    public PriceData? priceData;
    public OfferPurchase? offerPurchase;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        offerPurchase = obj as OfferPurchase;
        priceData = offerPurchase?.Price.PriceData();
        if (offerPurchase is null || priceData is not { } data)
        {
            HideBuyButton();
            return;
        }
        buyButtonBehaviour?.SceneObject.SetActive(true);
        buyButtonBehaviour?.SetupBuyButton(PriceFor(offerPurchase, data), TryBuyCallback);
    }

    protected override void OnHide(TransitionMode mode)
    {
        priceData = null;
        offerPurchase = null;
        HideBuyButton();
    }

    public void TryBuyCallback()
    {
        if (offerPurchase is not { } purchase || priceData is not { } data)
            return;
        switch (data.priceCurrency)
        {
            case PriceCurrency.Free:
                purchase.Apply();
                break;
            // Only starts the purchase at the store; Apply is not called here, unlike for the
            // other two currencies.
            case PriceCurrency.RealMoney:
                PlatformProviders.Purchases.Buy(purchase.offerInfo.ProductId);
                break;
            case PriceCurrency.Gems:
                // Gold is spent only when Apply returns true, so an offer that was not applied
                // costs nothing.
                if (purchase.Apply())
                    Game.GoldController.SpendGold(data.gems, GoldSink.LiveOpsOffer);
                break;
        }
    }

    /// <summary>
    /// For real money, a non-empty OriginalPrice is itself a product id, looked up as a second
    /// product; otherwise null is passed. An unknown currency throws here, at show, so
    /// TryBuyCallback needs no case for it.
    /// </summary>
    private static PriceInfo PriceFor(OfferPurchase purchase, PriceData data) =>
        data.priceCurrency switch
        {
            PriceCurrency.Free => new FreePriceInfo(),
            PriceCurrency.Gems => new GoldPriceInfo(data.gems),
            PriceCurrency.RealMoney => RealMoneyPriceInfo.Offer(
                PlatformProviders.Purchases.GetProduct(purchase.offerInfo.ProductId),
                purchase.Offer.OriginalPrice is { Length: > 0 } original
                    ? PlatformProviders.Purchases.GetProduct(original)
                    : null
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(data), data.priceCurrency, "An unknown price currency."),
        };

    private void HideBuyButton()
    {
        buyButtonBehaviour?.OnHide();
        buyButtonBehaviour?.SceneObject.SetActive(false);
    }
}
