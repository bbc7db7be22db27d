using Korvel.Platform.Purchases;

namespace Korvel.Platform.Tests.Purchases;

public class LocalPurchaseServiceTests : EngineTest
{
    private readonly LocalPurchaseService _store = new();
    private readonly Processor _processor = new();
    private readonly Handler _handler = new();
    private readonly List<string> _restored = [];
    private Action<bool>? _answer;

    public LocalPurchaseServiceTests() => Setup(_store);

    /// <summary>
    /// Serves the first store and the one made after a relaunch. Both report to the same processor,
    /// handler and restored list, so entries from before the relaunch are still there afterwards.
    /// The non-consumable products are split over two sources, so that restoring has to go past the
    /// first.
    /// </summary>
    private void Setup(LocalPurchaseService store)
    {
        store.Dialog = new Dialog(this);
        store.Initialize(
            [
                new Source(
                    store,
                    _restored,
                    new ProductDefinition("gold_small", 1.99m),
                    new ProductDefinition("no_ads", 2.99m, IsConsumable: false)
                ),
                new Source(
                    store,
                    _restored,
                    new ProductDefinition("offer", 4.99m),
                    new ProductDefinition("officer", 2.99m, IsConsumable: false)
                ),
            ],
            _processor,
            [_handler]
        );
    }

    /// <summary>
    /// Gives the store's answer, or null if none came within two steps.
    /// </summary>
    private bool? Buy(string id, bool confirm, LocalPurchaseService? store = null)
    {
        bool? result = null;
        // Cleared first, so that a purchase that never opens the dialog, such as one of an unknown
        // id, cannot confirm the question of the purchase before it.
        _answer = null;
        (store ?? _store).Buy(id, ok => result = ok);
        _answer?.Invoke(confirm);
        Step(2);
        return result;
    }

    [Fact]
    public void A_confirmed_purchase_is_granted_announced_and_priced_as_a_store_writes_it()
    {
        Assert.Equal("$1.99", _store.GetProduct("gold_small").PriceText);
        Assert.Equal("4.99 CHF", LocalPurchaseService.PriceText(4.99m, "CHF"));
        Assert.True(Buy("gold_small", confirm: true));

        Assert.Equal(["initiated gold_small", "completed local-1 gold_small"], _handler.Heard);
        Assert.Equal(["gold_small"], _processor.Applied);
        Assert.Contains("local-1", _store.GetProduct("gold_small").Receipt);
    }

    [Fact]
    public void Only_what_is_not_consumed_stays_owned_across_launches_and_restoring_asks_every_source()
    {
        Assert.True(Buy("gold_small", confirm: true));
        Assert.True(Buy("no_ads", confirm: true));
        Assert.True(Buy("officer", confirm: true));
        Assert.True(_store.IsOwned("no_ads"));
        Assert.False(_store.IsOwned("gold_small"));

        Relaunch();
        var later = new LocalPurchaseService();
        Setup(later);
        Assert.True(later.IsOwned("no_ads"));
        Assert.False(later.IsOwned("gold_small"));
        // The purchase of gold_small took local-1, so no_ads was local-2. The receipt has to come
        // back together with the ownership.
        Assert.Contains("local-2", later.GetProduct("no_ads").Receipt);

        later.Restore();
        // One product from each source, in the order of the sources; gold_small is missing because
        // it was consumed.
        Assert.Equal(["no_ads", "officer"], _restored);
        // These are still the three purchases made before the relaunch: restoring does not send a
        // product through the processor again.
        Assert.Equal(["gold_small", "no_ads", "officer"], _processor.Applied);
    }

    [Fact]
    public void A_declined_refused_or_unknown_purchase_completes_nothing()
    {
        Assert.False(Buy("gold_small", confirm: false));
        Assert.False(Buy("unknown", confirm: true));
        // A false answer is not enough for an unknown id; the error has to be reported as well.
        ExpectError("sells no product 'unknown'");
        _processor.Grants = false;
        Assert.False(Buy("offer", confirm: true));

        // The declined and the refused purchase both got as far as being initiated; the unknown id
        // did not.
        Assert.Equal(["initiated gold_small", "initiated offer"], _handler.Heard);
        Assert.False(_store.IsOwned("offer"));
    }

    [Fact]
    public void A_purchase_waits_while_the_game_cannot_take_it()
    {
        _processor.IsAvailable = false;
        bool? result = null;
        _store.Buy("offer", ok => result = ok);
        // The player has already said yes, so only the unavailable processor holds the purchase
        // back.
        _answer!(true);
        Step(10);
        Assert.Null(result);

        _processor.IsAvailable = true;
        // Nothing is bought or confirmed again: the waiting purchase goes through by itself once
        // the processor is available.
        Step(2);
        Assert.True(result);
    }

    private sealed class Dialog(LocalPurchaseServiceTests test) : IPurchaseDialog
    {
        /// <summary>
        /// Keeps the question open instead of answering it, so the test chooses both the answer and
        /// its moment.
        /// </summary>
        public void Ask(ProductData product, Action<bool> confirmed) => test._answer = confirmed;
    }

    /// <summary>Restores, as a game would, every product the store says is owned.</summary>
    private sealed class Source(IPurchaseService store, List<string> restored, params ProductDefinition[] products)
        : IProductSource
    {
        public IReadOnlyList<ProductDefinition> Products => products;

        public void RestorePurchases(Action<string> onPurchaseRestored)
        {
            foreach (var product in products)
                if (store.IsOwned(product.Id))
                {
                    restored.Add(product.Id);
                    onPurchaseRestored(product.Id);
                }
        }
    }

    private sealed class Processor : IPurchaseProcessor
    {
        public bool IsAvailable { get; set; } = true;
        public bool Grants { get; set; } = true;
        public List<string> Applied { get; } = [];

        /// <summary>
        /// No transaction counts as already handled, so each purchase reaches TryApplyPurchase.
        /// </summary>
        public bool IsTransactionCompleted(string transactionId) => false;

        public bool TryApplyPurchase(string productId, ProductData data)
        {
            // A refusal leaves no entry, so the list holds granted products alone.
            if (Grants)
                Applied.Add(productId);
            return Grants;
        }
    }

    private sealed class Handler : IPurchasingEventsHandler
    {
        /// <summary>
        /// Both events go into one list, so a test can check their order as well as their content.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void OnPurchaseInitiated(string productId) => Heard.Add($"initiated {productId}");

        public void OnPurchaseCompleted(string transactionId, string productId, ProductData data) =>
            Heard.Add($"completed {transactionId} {productId}");
    }
}
