/*
 * Connects the live-operations service with the game's offers, profile and purchasing. Prepare
 * gives the start-up state, which calls CreateManagers, registers this object as the service's
 * listener and reports the result through OnInitialized. From then on the service's notices arrive
 * in the On... methods and are passed to the manager concerned, while the purchasing side reads
 * the products here and reports payments to OnPurchaseCompleted. The managers are null until
 * CreateManagers has run, so most calls to them are null-conditional and do nothing before that.
 */
using Korvel.Bases.Centers;
using Korvel.Core.StateMachines;
using Korvel.Offers.InApps;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Purchases;
using Korvel.Platform.Services;
using Korvel.Services.Registry;

namespace Korvel.Offers.LiveOps;

/// <summary>
/// The game's side of the live-operations service for the whole run: it starts the service in the background, hands
/// its notices to the offers and the profile, sells the offers' products and tells the service of every payment.
/// </summary>
public sealed class LiveOpsController : ILiveOpsListener, IInAppSource, IPurchasingEventsHandler
{
    /// <summary>
    /// Static so that the offers manager can publish the end of an offer without being handed a
    /// broker; the controller constructed last decides which one it is.
    /// </summary>
    private static MessageBroker? messageBroker;

    private readonly IDefaultProfileManager defaultProfileManager;
    private readonly IOfferGameImplementation gameImplementation;
    private readonly Subject<LiveOpsSegmentOption> onSegmentationChanged = new();
    private LiveOpsProfileManager? profileManager;
    private LiveOpsEventsManager? eventsManager;

    public LiveOpsController(
        MessageBroker messageBroker,
        IDefaultProfileManager defaultProfileManager,
        IOfferGameImplementation gameImplementation,
        ILiveOpsLogger logger,
        Func<DateTime> serverTime
    )
    {
        LiveOpsController.messageBroker = messageBroker;
        this.defaultProfileManager = defaultProfileManager;
        this.gameImplementation = gameImplementation;
        Logger = logger;
        // Set at construction, so the service already has the game's server time when the start-up
        // initialises it.
        PlatformProviders.LiveOps.Clock = serverTime;
    }

    /// <summary>The application broker; the offers' end is told on it.</summary>
    public static MessageBroker MessageBroker =>
        messageBroker ?? throw new InvalidOperationException("No live-ops controller has been made.");

    public LiveOpsSettings? Settings { get; private set; }
    public ILiveOpsLogger Logger { get; }
    /// <summary>
    /// False until the service has answered with success. Sign-in, the profile request, Reset,
    /// payment reports and the segment resend all depend on it.
    /// </summary>
    public bool IsInited { get; private set; }
    public LiveOpsOffersManager? LiveOpsOffersManager { get; private set; }
    public LiveOpsAuthManager? LiveOpsAuthManager { get; private set; }
    public LiveOpsProfileManager? ProfileManager => profileManager;
    public IDefaultProfileManager DefaultProfileManager => defaultProfileManager;
    public Observable<LiveOpsSegmentOption> OnSegmentationChanged => onSegmentationChanged;

    public IStackState Prepare() => new PrepareLiveOpsState(this);

    /// <summary>Makes the managers from the authored settings; the start-up's first step.</summary>
    internal void CreateManagers()
    {
        // Must come before InitLiveOpsState, which takes the service keys from here. Call this
        // method once per controller: each call makes new managers and adds another subscription.
        Settings = ServicesRegistry.Get<LiveOpsSettings>();
        profileManager = new LiveOpsProfileManager();
        eventsManager = new LiveOpsEventsManager();
        LiveOpsOffersManager = new LiveOpsOffersManager(this, gameImplementation);
        LiveOpsAuthManager = new LiveOpsAuthManager(this);
        // The segment is not replayed: each game that loads hears it anew.
        MessageBroker
            .Receive<RelocationMessage>()
            .Subscribe(this, static (_, controller) =>
            {
                if (controller.IsInited)
                    PlatformProviders.LiveOps.SendSegment();
            });
    }

    internal void OnInitialized(LiveOpsInitResponse response)
    {
        Logger.LogInitializationCompleted(response);
        // After a failure this stays false, which makes the sign-in answer false at once and the
        // profile step be skipped.
        IsInited = response.Success;
    }

    public void Reset()
    {
        if (!IsInited)
            return;
        // Clears the offers' saved status as well as the running lifecycles, so offers already
        // shown or bought are no longer remembered.
        LiveOpsOffersManager?.Reset();
        profileManager?.Reset();
    }

    public IReadOnlyList<IInAppPurchase> InAppPurchases =>
        [.. (Settings?.offerIds ?? []).Select(id => new LiveOpsInAppPurchase(id))];

    /// <summary>
    /// Also finds an offer the service ended while the store was still taking the payment, because
    /// the offers manager searches its deactivated offers after the active ones.
    /// </summary>
    public IInAppPurchase? GetInAppPurchase(string productID) => LiveOpsOffersManager?.GetActiveOffer(productID);

    /// <summary>The offers' products with the prices the service gives them.</summary>
    public IReadOnlyList<ProductDefinition> Products
    {
        get
        {
            // An id without a price from the service gives null, which OfType drops. With offer
            // ids a and b and a price only for b, the list holds b alone. The order is that of the
            // settings.
            var prices = PlatformProviders.LiveOps.InAppPrices;
            return
            [
                .. (Settings?.offerIds ?? [])
                    .Select(id => prices.FirstOrDefault(p => p.ProductId == id))
                    .OfType<LiveOpsPrice>()
                    .Select(p => new ProductDefinition(p.ProductId!, p.Amount, p.IsoCurrencyCode)),
            ];
        }
    }

    public void RestorePurchases(Action<string> onPurchaseRestored) =>
        LiveOpsOffersManager?.RestorePurchases(onPurchaseRestored);

    /// <summary>
    /// Items without a price or priced in virtual goods are passed over; null means no item sells
    /// for this product.
    /// </summary>
    public LiveOpsStoreItem? GetStoreItem(string productId) =>
        PlatformProviders.LiveOps.StoreItems.FirstOrDefault(item =>
            item.Price is { IsInApp: true } price && price.ProductId == productId
        );

    public void OnPurchaseInitiated(string productId) { }

    /// <summary>Tells the service what the player paid for: an offer, or a product of the catalogue.</summary>
    public void OnPurchaseCompleted(string transactionID, string productId, ProductData productData)
    {
        // The service cannot take reports before it is initialised, so the payment is not passed
        // on here.
        if (!IsInited)
            return;
        var payment = new LiveOpsPaymentData(
            productData.Id,
            productData.Price,
            productData.IsoCurrencyCode,
            productData.Receipt
        );
        // A granted offer has left the active ones by now, so it is looked up among those just granted first.
        var purchase = (IInAppPurchase?)LiveOpsOffersManager?.TakeGranted(productId)
            ?? ServicesRegistry.Get<InAppStore>()?.Find(productId);
        // A product found in neither place leaves purchase null, matches no case and is not
        // reported. TakeGranted removes its entry, so one grant answers for one payment only.
        switch (purchase)
        {
            case OfferInAppPurchase offer:
                PlatformProviders.LiveOps.ReportOfferPurchased(offer.offerInfo, payment);
                break;
            case PredefinedInAppPurchase:
                // When the service lists no item for the product, the payment is still reported,
                // with a placeholder item.
                PlatformProviders.LiveOps.ReportStoreItemPurchased(
                    GetStoreItem(productId) ?? new LiveOpsStoreItem("", null, null),
                    payment
                );
                break;
        }
    }

    /// <summary>
    /// Called by GetProfileState only after a successful initialisation.
    /// </summary>
    internal void PrepareProfile()
    {
        profileManager?.Prepare(defaultProfileManager, Logger);
    }

    public void OnDataInitialized()
    {
        eventsManager?.ActiveEvents();
        // Drops every lifecycle and rebuilds them from the service's active offers, as offers not
        // just activated, so they are not logged as activated or appeared again.
        LiveOpsOffersManager?.OnDataInitialized();
    }

    public void OnOfferActivated(LiveOpsOfferInstance offer)
    {
        // Logs only an offer that was accepted. One of another type, without a reward or sprite,
        // already running, or with under 10 seconds left is refused: 9 seconds fails, 10 passes.
        if (LiveOpsOffersManager?.TryStartOfferLifecycle(offer, true) == true)
            Logger.LogOfferActivated(offer);
    }

    public void OnOfferDeactivated(LiveOpsOfferInstance offer, bool wasPurchased) =>
        LiveOpsOffersManager?.OnOfferDeactivated(offer, wasPurchased);

    public void OnSegmentUpdated(LiveOpsSegmentOption segment) => onSegmentationChanged.OnNext(segment);

    /// <summary>
    /// A conflict and a new version are handled alike: both hand the document to the profile
    /// manager.
    /// </summary>
    public void OnDocumentConflict(LiveOpsDocument document) => profileManager?.OnDocumentChanged(document);

    public void OnDocumentNewVersion(LiveOpsDocument document) => profileManager?.OnDocumentChanged(document);

    /// <summary>
    /// A static field can outlive the controller that set it; once it is cleared, MessageBroker
    /// throws until a new controller is constructed.
    /// </summary>
    [OnLaunch]
    private static void ResetBroker() => messageBroker = null;
}
