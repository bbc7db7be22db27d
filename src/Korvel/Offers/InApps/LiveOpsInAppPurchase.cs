namespace Korvel.Offers.InApps;

/// <summary>A product that the live-operations service declares; its offer grants the reward itself.</summary>
public sealed class LiveOpsInAppPurchase(string productID) : IInAppPurchase
{
    public readonly string productID = productID;

    public string ProductID => productID;

    public ProductType ProductType => ProductType.Consumable;

    public bool TryApplyPurchase() => true;
}
