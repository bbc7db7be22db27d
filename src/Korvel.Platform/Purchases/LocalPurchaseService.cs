/*
 * Sells the products that the given sources declare. Initialize and Dialog both have to be set
 * before a sale can start. Buy looks the product up, tells the handlers and asks the dialog; on a
 * yes, Complete waits for the processor, has it grant the product, and only then records the sale
 * in the ledger and reports success. The ledger is read from disk at first use and worked on in
 * memory from then on, with the file rewritten after each sale.
 */
using System.Globalization;
using System.Text.Json;
using Korvel.Platform.Analytics;

namespace Korvel.Platform.Purchases;

/// <summary>
/// The local store: the dialog asks, nothing is charged, and the products bought are kept in the data folder, outside
/// any saved game, so that what is owned for good outlives a new game.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    private readonly LocalEventLog _log = new("purchases");
    private IReadOnlyList<IProductSource> _sources = [];
    private IPurchaseProcessor? _processor;
    private IReadOnlyList<IPurchasingEventsHandler> _handlers = [];
    private Ledger? _ledger;

    public IPurchaseDialog? Dialog { get; set; }

    public static string LedgerPath => Path.Combine(Application.DataPath, "purchases.json");

    private Ledger Owned => _ledger ??= Ledger.Read();

    public void Initialize(
        IReadOnlyList<IProductSource> sources,
        IPurchaseProcessor processor,
        IReadOnlyList<IPurchasingEventsHandler> handlers
    )
    {
        _sources = sources;
        _processor = processor;
        _handlers = handlers;
    }

    public ProductData GetProduct(string productId)
    {
        var definition = Find(productId);
        // An unknown product comes back as an invalid record that still carries the id asked for,
        // so callers test IsValid rather than null.
        if (definition is null)
            return new ProductData(false, productId, 0, "", "", "");
        return new ProductData(
            true,
            productId,
            definition.Price,
            definition.IsoCurrencyCode,
            PriceText(definition.Price, definition.IsoCurrencyCode),
            Owned.ReceiptOf(productId),
            definition.Title.Length > 0 ? definition.Title : productId
        );
    }

    /// <summary>As a store writes a price: "$4.99", or the amount and the code for a currency without a sign here.</summary>
    public static string PriceText(decimal price, string isoCurrencyCode)
    {
        // The invariant culture keeps the point as separator whatever the player's locale, and two
        // decimals are written out: 5 becomes "5.00".
        var amount = price.ToString("0.00", CultureInfo.InvariantCulture);
        return isoCurrencyCode switch
        {
            "USD" => $"${amount}",
            "EUR" => $"€{amount}",
            "GBP" => $"£{amount}",
            _ => $"{amount} {isoCurrencyCode}",
        };
    }

    public bool IsOwned(string productId) => Owned.Kept.Contains(productId);

    public void Buy(string productId, Action<bool>? done = null)
    {
        var product = GetProduct(productId);
        if (!product.IsValid)
        {
            Log.Error($"The store sells no product '{productId}'; nothing is bought.");
            done?.Invoke(false);
            return;
        }
        if (_processor is null || Dialog is not { } dialog)
        {
            Log.Error($"The store is not ready to sell '{productId}'; nothing is bought.");
            done?.Invoke(false);
            return;
        }
        // Told before the player has answered, so a start need not be followed by a completion; a
        // refusal reaches done alone.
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

    /// <summary>
    /// What to grant is up to the sources; this adds a log line for each product they report and
    /// leaves the ledger as it is.
    /// </summary>
    public void Restore()
    {
        foreach (var source in _sources)
            source.RestorePurchases(productId => _log.Write("restore", ("product", productId)));
    }

    private async Task Complete(ProductData product, Action<bool>? done)
    {
        // Held in a local so that the wait and the grant use the same processor even if Initialize
        // is called in between.
        var processor = _processor!;
        // While the processor is unavailable the purchase stays pending and done is not called.
        await Wait.Until(() => processor.IsAvailable);
        // Taken after the wait, since another purchase may finish meanwhile and raise the count;
        // taken earlier, both would get the same id.
        var transactionId = Owned.NextTransactionId();
        // A refused grant leaves the ledger untouched, so the next purchase gets this same
        // transaction id.
        if (processor.IsTransactionCompleted(transactionId) || !processor.TryApplyPurchase(product.Id, product))
        {
            done?.Invoke(false);
            return;
        }
        // The pattern is also false when no source lists the product any longer; the sale is then
        // recorded but the product is not kept as owned.
        Owned.Record(product.Id, transactionId, keep: Find(product.Id) is { IsConsumable: false });
        _log.Write("purchase", ("product", product.Id), ("transaction", transactionId), ("charged", false));
        // The product was built before the sale and carries the earlier receipt, so the handlers
        // get a copy with the new one.
        var bought = product with { Receipt = Owned.ReceiptOf(product.Id) };
        foreach (var handler in _handlers)
            handler.OnPurchaseCompleted(transactionId, product.Id, bought);
        done?.Invoke(true);
    }

    /// <summary>
    /// Sources are searched in the order given, so the first one wins when two declare the same id.
    /// </summary>
    private ProductDefinition? Find(string productId)
    {
        foreach (var source in _sources)
        foreach (var product in source.Products)
            if (product.Id == productId)
                return product;
        return null;
    }

    /// <summary>
    /// The last transaction of each product bought, the products owned for good, and the count that names the next
    /// transaction.
    /// </summary>
    private sealed class Ledger
    {
        /// <summary>
        /// Counts each recorded sale, repeats included, so it can exceed the number of entries in
        /// Transactions. With 3 recorded, the next id is "local-4".
        /// </summary>
        public int Count { get; set; }
        public Dictionary<string, string> Transactions { get; set; } = [];
        public HashSet<string> Kept { get; set; } = [];

        public string NextTransactionId() => $"local-{Count + 1}";

        /// <summary>
        /// For "local-4" the receipt is {"store":"local","transaction":"local-4"}; a product
        /// without a recorded sale has an empty one.
        /// </summary>
        public string ReceiptOf(string productId) =>
            Transactions.TryGetValue(productId, out var id)
                ? JsonSerializer.Serialize(new Dictionary<string, string> { ["store"] = "local", ["transaction"] = id })
                : "";

        public void Record(string productId, string transactionId, bool keep)
        {
            // Memory changes before the file. If the write fails, the purchase still counts until
            // the game closes, and the next successful write includes it.
            Count++;
            Transactions[productId] = transactionId;
            if (keep)
                Kept.Add(productId);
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
                // A file holding just the JSON word null deserializes to null, which also starts
                // an empty ledger.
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
