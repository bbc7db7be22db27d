using Korvel.Platform.Purchases;
using Korvel.Platform.Services;
using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>The game's catalogue as a source of products, one predefined purchase per config, in the list's order.</summary>
public sealed class LocalInAppSource : IInAppSource
{
    public readonly PredefinedInAppPurchase[] predefinedPurchases;
    private readonly InAppsList _list;
    private ProductDefinition[]? _products;

    public LocalInAppSource(InAppsList list)
    {
        _list = list;
        predefinedPurchases = [.. list.Configs.Select(static config => new PredefinedInAppPurchase(config))];
    }

    public IReadOnlyList<IInAppPurchase> InAppPurchases => predefinedPurchases;

    /// <summary>Made on first use, once the texts that title the products are loaded.</summary>
    public IReadOnlyList<ProductDefinition> Products =>
        _products ??= [
            .. _list.Configs.Select(static config => new ProductDefinition(
                config.ProductId,
                config.price,
                IsConsumable: config.productType == ProductType.Consumable,
                Title: config.ProductTitle
            )),
        ];

    public IInAppPurchase? GetInAppPurchase(string productID)
    {
        foreach (var purchase in predefinedPurchases)
            if (string.Equals(purchase.config.Name, productID, StringComparison.Ordinal))
                return purchase;
        return null;
    }

    /// <summary>
    /// Grants again each product owned for good that this game has not recorded, such as the officers of a game played
    /// before. Consumables are never restored: the store's record of them lives outside the save.
    /// </summary>
    public void RestorePurchases(Action<string> onPurchaseRestored)
    {
        if (Game.GameInstanceController is not { } instance)
            return;
        foreach (var purchase in predefinedPurchases)
        {
            var config = purchase.config;
            if (config.productType != ProductType.NonConsumable || instance.InAppsStatus.IsPurchased(config.ProductId))
                continue;
            if (PlatformProviders.Purchases.IsOwned(config.ProductId) && purchase.TryApplyPurchase())
                onPurchaseRestored(config.ProductId);
        }
    }
}
