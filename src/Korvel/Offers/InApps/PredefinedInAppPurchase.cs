using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>A product of the game's catalogue: it grants what its config grants and records the purchase.</summary>
public sealed class PredefinedInAppPurchase : IInAppPurchase
{
    public readonly InAppPurchaseConfig config;

    public PredefinedInAppPurchase(InAppPurchaseConfig config)
    {
        this.config = config;
        config.InAppPurchase = this;
    }

    public string ProductID => config.Name;

    public ProductType ProductType => config.productType;

    public bool TryApplyPurchase()
    {
        if (!config.InnerTryApplyPurchase())
            return false;
        config.OnAfterPurchased();
        Game.GameInstanceController?.InAppsStatus.OnPurchased(config.ProductId, config.productType);
        return true;
    }
}
