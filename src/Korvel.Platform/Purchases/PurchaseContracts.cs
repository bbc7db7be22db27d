namespace Korvel.Platform.Purchases;

/// <summary>What the store knows of one product; its title is the name the player reads.</summary>
public sealed record ProductData(
    bool IsValid,
    string Id,
    decimal Price,
    string IsoCurrencyCode,
    string PriceText,
    string Receipt,
    string Title = ""
);

/// <summary>
/// A product and its local price, as a source of products declares it. A product that is not consumable is owned for
/// good once bought: the store keeps it, and restoring grants it again to a new game.
/// </summary>
public sealed record ProductDefinition(
    string Id,
    decimal Price,
    string IsoCurrencyCode = "USD",
    bool IsConsumable = true,
    string Title = ""
);

/// <summary>A list of products the store sells: the catalogue first, then the live offers.</summary>
public interface IProductSource
{
    IReadOnlyList<ProductDefinition> Products { get; }

    /// <summary>Grants again what the player owns and this game lacks, telling each product it restores.</summary>
    void RestorePurchases(Action<string> onPurchaseRestored);
}

/// <summary>Grants a bought product. The store waits while it is unavailable, and charges only when it grants.</summary>
public interface IPurchaseProcessor
{
    /// <summary>False while a tutorial runs or saving is forbidden.</summary>
    bool IsAvailable { get; }

    bool IsTransactionCompleted(string transactionID);

    bool TryApplyPurchase(string productId, ProductData data);
}

/// <summary>Hears the purchases the store starts and completes.</summary>
public interface IPurchasingEventsHandler
{
    void OnPurchaseInitiated(string productId);

    void OnPurchaseCompleted(string transactionID, string productId, ProductData data);
}

/// <summary>
/// Asks the player to confirm a purchase, saying plainly that no money is taken. It answers exactly once.
/// </summary>
public interface IPurchaseDialog
{
    void Ask(ProductData product, Action<bool> confirmed);
}

/// <summary>The store's purchase service.</summary>
public interface IPurchaseService
{
    void Initialize(
        IReadOnlyList<IProductSource> sources,
        IPurchaseProcessor processor,
        IReadOnlyList<IPurchasingEventsHandler> handlers
    );

    /// <summary>Answers false when the product is unknown or the player declines; true once it is granted.</summary>
    void Buy(string productId, Action<bool>? done = null);

    ProductData GetProduct(string productId);

    /// <summary>Whether the player owns a product for good; consumables are never owned.</summary>
    bool IsOwned(string productId);

    /// <summary>Asks every source to grant again what the player owns for good and the game has not got.</summary>
    void Restore();
}
