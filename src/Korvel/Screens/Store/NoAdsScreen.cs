using Korvel.Core.Messaging;
using Korvel.Economy.Prices;
using Korvel.Offers.InApps;
using Korvel.Offers.Interstitials;
using Korvel.Platform.Services;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

/// <summary>Sells the officer who ends the advertisements, with a buy button and a close button.</summary>
public sealed class NoAdsScreen : UiElementsRoot
{
    public BuyButtonBehaviour? button;
    public Button? closeButton;
    public ManagerPurchaseConfig? _config;

    public override UiElementType UiElementType => UiElementType.NoAdsScreen;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        if (_config is { } config)
        {
            // The store sells only what it has listed to the player; this screen lists the officers' products.
            Game.StoreController?.GetTOfferPurchases<ManagerPurchaseConfig>();
            var price = RealMoneyPriceInfo.RegularProduct(PlatformProviders.Purchases.GetProduct(config.ProductId));
            button?.SetupBuyButton(price, PurchaseNoAds);
        }
        closeButton
            ?.OnClickAsObservable()
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.Hide(TransitionMode.OpenOrClose));
    }

    protected override void HideSelf(TransitionMode mode) => button?.OnHide();

    /// <summary>Asks the store for the product and closes at once; the purchase ends on its own.</summary>
    public void PurchaseNoAds()
    {
        if (_config is { } config)
            Game.StoreController?.InitiatePurchase(config.ProductId);
        Hide(TransitionMode.OpenOrClose);
    }
}

/// <summary>
/// Before an advertisement: watch it now, or be rid of them. It closes as soon as the player owns no-ads, and a player
/// who already does never sees it.
/// </summary>
public sealed class InterstitialPromoScreen : UIElement
{
    public Button? showAdsButton;
    public Button? showNoAdsButton;

    private bool _inShow;

    public override UiElementType UiElementType => UiElementType.InterstitialPromoScreen;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _inShow = true;
        try
        {
            showAdsButton?.OnClickAsObservable().UntilPurge(this).Subscribe(this, static (_, self) => self.WatchNow());
            showNoAdsButton
                ?.OnClickAsObservable()
                .UntilPurge(this)
                .Subscribe(static _ =>
                    UiManager.Instance?.ShowUiElement(
                        UiElementType.NoAdsScreen,
                        null,
                        TransitionMode.OpenOrClose,
                        force: true
                    )
                );
            Game.AdsController.NoAdsStatus.UntilPurge(this)
                .Where(static owned => owned)
                .Subscribe(this, static (_, self) => self.CloseForNoAds());
        }
        finally
        {
            _inShow = false;
        }
    }

    private void WatchNow()
    {
        Game.MessageBroker?.Publish(new InterstitialTriggeredMessage(EInterstitialSource.Onboarding, true));
        Hide(TransitionMode.OpenOrClose);
    }

    /// <summary>
    /// A hide from inside the show would be undone by the rest of the show, which then puts the screen up with its
    /// buttons cut off; so an owner's promo closes once the show is over.
    /// </summary>
    private void CloseForNoAds()
    {
        if (!_inShow)
        {
            Hide(TransitionMode.OpenOrClose);
            return;
        }
        FrameStreams.NextFrame().Subscribe(this, static (_, self) => self.Hide(TransitionMode.OpenOrClose));
    }
}
