namespace Korvel.Platform.Purchases;

/// <summary>What the store knows of one product.</summary>
public sealed record ProductData(
    bool IsValid,
    string Id,
    decimal Price,
    string IsoCurrencyCode,
    string PriceText,
    string Receipt
);

/// <summary>A product and its local price, as a source of products declares it.</summary>
public sealed record ProductDefinition(string Id, decimal Price, string IsoCurrencyCode = "USD");

/// <summary>A list of products the store sells: the catalogue first, then the live offers.</summary>
public interface IProductSource
{
    IReadOnlyList<ProductDefinition> Products { get; }
}

/// <summary>Grants a bought product. The store waits while it is unavailable, and charges only when it grants.</summary>
public interface IPurchaseProcessor
{
    /// <summary>False while a tutorial runs or saving is forbidden.</summary>
    bool IsAvailable { get; }

    bool IsTransactionCompleted(string transactionId);

    bool TryApplyPurchase(string productId, ProductData data);
}

/// <summary>Hears the purchases the store starts and completes.</summary>
public interface IPurchaseEventsHandler
{
    void OnPurchaseInitiated(string productId);

    void OnPurchaseCompleted(string transactionId, string productId, ProductData data);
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
        IReadOnlyList<IPurchaseEventsHandler> handlers
    );

    /// <summary>Answers false when the product is unknown or the player declines; true once it is granted.</summary>
    void Buy(string productId, Action<bool>? done = null);

    ProductData GetProduct(string productId);

    bool IsOwned(string productId);

    /// <summary>Grants again, through the processor, every owned product that some source still sells.</summary>
    void Restore();
}
