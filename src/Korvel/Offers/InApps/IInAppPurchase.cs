namespace Korvel.Offers.InApps;

/// <summary>A product as the store's purchase service sees it.</summary>
public interface IInAppPurchase
{
    string ProductID { get; }

    ProductType ProductType { get; }

    /// <summary>Grants the product; false when nothing was granted, and then the store charges nothing.</summary>
    bool TryApplyPurchase();
}
