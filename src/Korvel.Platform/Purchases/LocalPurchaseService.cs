using System.Globalization;
using System.Text.Json;
using Korvel.Platform.Analytics;

namespace Korvel.Platform.Purchases;

/// <summary>
/// The local store: the dialog asks, nothing is charged, and the products bought are kept in the data folder, outside
/// any saved game, so that they outlive a new game.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    private readonly LocalEventLog _log = new("purchases");
    private IReadOnlyList<IProductSource> _sources = [];
    private IPurchaseProcessor? _processor;
    private IReadOnlyList<IPurchaseEventsHandler> _handlers = [];
    private Ledger? _ledger;

    public IPurchaseDialog? Dialog { get; set; }

    public static string LedgerPath => Path.Combine(Application.DataPath, "purchases.json");

    private Ledger Owned => _ledger ??= Ledger.Read();

    public void Initialize(
        IReadOnlyList<IProductSource> sources,
        IPurchaseProcessor processor,
        IReadOnlyList<IPurchaseEventsHandler> handlers
    )
    {
        _sources = sources;
        _processor = processor;
        _handlers = handlers;
    }

    public ProductData GetProduct(string productId)
    {
        var definition = Find(productId);
        if (definition is null)
            return new ProductData(false, productId, 0, "", "", "");
        var price = definition.Price.ToString("0.00", CultureInfo.InvariantCulture);
        return new ProductData(
            true,
            productId,
            definition.Price,
            definition.IsoCurrencyCode,
            $"{price} {definition.IsoCurrencyCode}",
            Owned.ReceiptOf(productId)
        );
    }

    public bool IsOwned(string productId) => Owned.Transactions.ContainsKey(productId);

    public void Buy(string productId, Action<bool>? done = null)
    {
        var product = GetProduct(productId);
        if (!product.IsValid || _processor is null || Dialog is not { } dialog)
        {
            done?.Invoke(false);
            return;
        }
        foreach (var handler in _handlers)
            handler.OnPurchaseInitiated(productId);
        dialog.Ask(product, confirmed =>
        {
            if (confirmed)
                Complete(product, done).Forget();
            else
                done?.Invoke(false);
        });
    }

    public void Restore()
    {
        if (_processor is null)
            return;
        foreach (var (productId, transactionId) in Owned.Transactions)
            if (GetProduct(productId) is { IsValid: true } product && !_processor.IsTransactionCompleted(transactionId))
                _processor.TryApplyPurchase(productId, product);
    }

    private async Task Complete(ProductData product, Action<bool>? done)
    {
        var processor = _processor!;
        await Wait.Until(() => processor.IsAvailable);
        var transactionId = Owned.NextTransactionId();
        if (processor.IsTransactionCompleted(transactionId) || !processor.TryApplyPurchase(product.Id, product))
        {
            done?.Invoke(false);
            return;
        }
        Owned.Record(product.Id, transactionId);
        _log.Write("purchase", ("product", product.Id), ("transaction", transactionId), ("charged", false));
        var bought = product with { Receipt = Owned.ReceiptOf(product.Id) };
        foreach (var handler in _handlers)
            handler.OnPurchaseCompleted(transactionId, product.Id, bought);
        done?.Invoke(true);
    }

    private ProductDefinition? Find(string productId)
    {
        foreach (var source in _sources)
        foreach (var product in source.Products)
            if (product.Id == productId)
                return product;
        return null;
    }

    /// <summary>The last transaction of each product bought, and the count that names the next one.</summary>
    private sealed class Ledger
    {
        public int Count { get; set; }
        public Dictionary<string, string> Transactions { get; set; } = [];

        public string NextTransactionId() => $"local-{Count + 1}";

        public string ReceiptOf(string productId) =>
            Transactions.TryGetValue(productId, out var id)
                ? JsonSerializer.Serialize(new Dictionary<string, string> { ["store"] = "local", ["transaction"] = id })
                : "";

        public void Record(string productId, string transactionId)
        {
            Count++;
            Transactions[productId] = transactionId;
            try
            {
                SafeFile.Write(LedgerPath, JsonSerializer.SerializeToUtf8Bytes(this));
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                Log.Warning($"The local purchases cannot be kept: {error.Message}");
            }
        }

        public static Ledger Read()
        {
            try
            {
                return SafeFile.Exists(LedgerPath)
                    ? JsonSerializer.Deserialize<Ledger>(SafeFile.Read(LedgerPath)) ?? new Ledger()
                    : new Ledger();
            }
            catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
            {
                Log.Warning($"The local purchases are damaged and start empty: {error.Message}");
                return new Ledger();
            }
        }
    }
}
