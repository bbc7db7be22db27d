namespace Korvel.Offers.InApps;

/// <summary>
/// The product of a chain's paid block. It grants whatever block the chain that shows it offers, so the chain sets
/// itself as <see cref="OfferInstance"/> when it shows the block; without one nothing is granted.
/// </summary>
public sealed class ChainOfOffersPurchaseConfig : InAppPurchaseConfig
{
    public ITryBuy? OfferInstance { get; set; }

    protected internal override bool InnerTryApplyPurchase() => OfferInstance?.TryBuy() ?? false;
}
