using Korvel.Services.Localizations;

namespace Korvel.Offers.InApps;

/// <summary>
/// One real-money product as the game sells it. The asset's name is the id the store knows it by; the config says what
/// the product grants and grants it.
/// </summary>
public abstract class InAppPurchaseConfig : AuthoredAsset
{
    public LocalizableText _purchaseAlias = new();
    public ProductType productType;

    /// <summary>What the store asks for it, in US dollars.</summary>
    public decimal price;

    /// <summary>The product that wraps this config, set at start-up.</summary>
    public IInAppPurchase? InAppPurchase { get; set; }

    public string ProductId => Name;

    public string ProductTitle => _purchaseAlias.Localize();

    public ProductType ProductType => productType;

    /// <summary>Grants without recording the purchase; true when it was granted.</summary>
    public bool TryApplyPurchase()
    {
        if (!InnerTryApplyPurchase())
            return false;
        OnAfterPurchased();
        return true;
    }

    /// <summary>Grants the product; false when it could not be granted now, and then nothing was.</summary>
    protected internal abstract bool InnerTryApplyPurchase();

    /// <summary>Runs after a successful grant.</summary>
    protected internal virtual void OnAfterPurchased() { }
}
