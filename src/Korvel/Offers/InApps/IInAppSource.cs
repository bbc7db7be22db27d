using Korvel.Platform.Purchases;

namespace Korvel.Offers.InApps;

/// <summary>A source of products: the game's catalogue, or the live-operations service.</summary>
public interface IInAppSource : IProductSource
{
    IReadOnlyList<IInAppPurchase> InAppPurchases { get; }

    IInAppPurchase? GetInAppPurchase(string productID);
}
