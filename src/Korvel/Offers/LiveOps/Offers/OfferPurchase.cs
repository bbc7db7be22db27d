using Korvel.Platform.LiveOps;

namespace Korvel.Offers.LiveOps;

/// <summary>A live offer the player can buy now: for real money through the store, or for gold or nothing here.</summary>
public sealed class OfferPurchase
{
    public readonly LiveOpsOfferInstance offerInfo;
    private readonly LiveOpsOffersManager offersManager;
    private readonly IOfferGameImplementation gameImplementation;
    private readonly OfferInAppPurchase? offerInAppPurchase;

    public OfferPurchase(
        LiveOpsOfferInstance offerInfo,
        KorvelOffer offer,
        LiveOpsOffersManager offersManager,
        IOfferGameImplementation gameImplementation
    )
    {
        this.offerInfo = offerInfo;
        Offer = offer;
        this.offersManager = offersManager;
        this.gameImplementation = gameImplementation;
        Price = offer.StoreItem?.Price;
        IsInApp = Price is { IsInApp: true };
        if (IsInApp)
            offerInAppPurchase = new OfferInAppPurchase(offerInfo, this);
    }

    public KorvelOffer Offer { get; }
    public string OfferId => Offer.Id;
    public bool IsInApp { get; }
    public LiveOpsPrice? Price { get; }
    public OfferInAppPurchase? InAppPurchase => offerInAppPurchase;

    /// <summary>Buys a gold-priced or free offer; one for real money is bought through the store instead.</summary>
    public bool Apply() => !IsInApp && TryApplyPurchase();

    /// <summary>Grants the reward and records the purchase; false, changing nothing, when the reward cannot be granted.</summary>
    public bool TryApplyPurchase()
    {
        var reward = Offer.StoreItem?.Reward;
        if (!gameImplementation.RewardCanBeApplied(reward))
            return false;
        gameImplementation.ApplyReward(reward, false);
        var inApp = IsInApp && offerInAppPurchase is not null;
        offersManager.OnOfferPurchased(Offer, offerInfo, inApp, inApp ? offerInAppPurchase!.ProductID : null);
        return true;
    }
}
