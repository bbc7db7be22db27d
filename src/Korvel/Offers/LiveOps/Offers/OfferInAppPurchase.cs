using Korvel.Offers.InApps;
using Korvel.Platform.LiveOps;

namespace Korvel.Offers.LiveOps;

/// <summary>A live offer sold for real money, as the store's purchase service sees it.</summary>
public sealed class OfferInAppPurchase(LiveOpsOfferInstance offerInfo, OfferPurchase offerPurchase) : IInAppPurchase
{
    public readonly LiveOpsOfferInstance offerInfo = offerInfo;
    public readonly OfferPurchase offerPurchase = offerPurchase;

    public string ProductID => offerInfo.ProductId;

    public ProductType ProductType => ProductType.Consumable;

    public bool TryApplyPurchase() => offerPurchase.TryApplyPurchase();
}
