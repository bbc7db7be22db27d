using Korvel.Offers.InApps;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;

namespace Korvel.Offers.LiveOps;

/// <summary>
/// Decides which of the offers the service activates the player sees: each becomes a lifecycle, and those that still
/// make sense when the game is ready become purchases in <see cref="ActiveOffers"/>.
/// </summary>
public sealed class LiveOpsOffersManager(
    LiveOpsController liveOpsController,
    IOfferGameImplementation gameImplementation
)
{
    /// <summary>Seconds an offer must still have to start or to become purchasable.</summary>
    public const int MinTimeLeftForActivation = 10;

    private readonly LiveOpsController liveOpsController = liveOpsController;
    private readonly IOfferGameImplementation gameImplementation = gameImplementation;
    private readonly List<OfferPurchase> deactivatedOffers = [];
    private readonly Dictionary<string, OfferLifecycle> offersByInstance = [];

    /// <summary>Real-money offers granted and not yet reported: the store tells of the payment only after the grant.</summary>
    private readonly Dictionary<string, OfferInAppPurchase> grantedInApps = [];

    /// <summary>The offers the player can buy now, in the order they were made.</summary>
    public ReactiveList<OfferPurchase> ActiveOffers { get; } = [];

    public OfferLifecycle? Lifecycle(string instanceId) => offersByInstance.GetValueOrDefault(instanceId);

    public bool TryStartOfferLifecycle(LiveOpsOfferInstance offerInfo, bool justActivated)
    {
        if (
            KorvelOffer.From(offerInfo.Model) is not { } offer
            || offer.StoreItem?.Reward is null
            || string.IsNullOrEmpty(offer.Sprite)
            || offersByInstance.ContainsKey(offerInfo.InstanceId)
            || offerInfo.SecondsLeft < MinTimeLeftForActivation
        )
            return false;
        var lifecycle = new OfferLifecycle(offerInfo, offer, this, gameImplementation, justActivated);
        offersByInstance[offerInfo.InstanceId] = lifecycle;
        lifecycle.Start();
        return true;
    }

    /// <summary>The service's data arrived afresh: every lifecycle starts over from the offers now active.</summary>
    public void OnDataInitialized()
    {
        Purge();
        foreach (var offer in PlatformProviders.LiveOps.ActiveOffers)
            TryStartOfferLifecycle(offer, false);
    }

    public void OnOfferDeactivated(LiveOpsOfferInstance offerInfo, bool wasPurchased)
    {
        offersByInstance.GetValueOrDefault(offerInfo.InstanceId)?.Purge();
        if (RemoveLast(ActiveOffers, offerInfo.Model.Id) is { } removed)
            deactivatedOffers.Add(removed);
        liveOpsController.Logger.LogOfferDeactivated(offerInfo, wasPurchased);
        if (KorvelOffer.From(offerInfo.Model) is { } offer)
            LiveOpsController.MessageBroker.Publish(new OfferEndedMessage(offer));
    }

    /// <summary>Checks an offer once the game is ready and, when it still makes sense, lists it as buyable.</summary>
    internal bool TryCreatePurchase(
        LiveOpsOfferInstance offerInfo,
        KorvelOffer offer,
        bool justActivated,
        out OfferPurchase? offerPurchase
    )
    {
        offerPurchase = null;
        if (offerInfo.SecondsLeft < MinTimeLeftForActivation)
            return false;
        var status = gameImplementation.OffersStatus();
        if (!offer.CanBeOfferedMultipleTimes && justActivated && status?.IsOfferAlreadyOffered(offer.Id) == true)
            return false;
        if (ActiveOffers.Any(active => active.OfferId == offer.Id))
            return false;
        if (!gameImplementation.RewardMakesSense(offer.StoreItem?.Reward))
            return false;
        offerPurchase = new OfferPurchase(offerInfo, offer, this, gameImplementation);
        ActiveOffers.Add(offerPurchase);
        if (justActivated)
        {
            liveOpsController.Logger.LogOfferAppeared(offerInfo);
            if (!offer.CanBeOfferedMultipleTimes)
                status?.OnOfferOffered(offer.Id);
        }
        return true;
    }

    /// <summary>Ends a bought offer: its lifecycle, its listing, the payer's record and the service's.</summary>
    public void OnOfferPurchased(KorvelOffer offer, LiveOpsOfferInstance? offerInfo, bool isInApp, string? productId)
    {
        if (offerInfo is not null)
            offersByInstance.GetValueOrDefault(offerInfo.InstanceId)?.Purge();
        if (isInApp && offerInfo is not null && productId is not null && GetActiveOffer(productId) is { } inApp)
            grantedInApps[productId] = inApp;
        RemoveLast(ActiveOffers, offer.Id);
        RemoveLast(deactivatedOffers, offer.Id);
        if (isInApp)
            gameImplementation.InAppsStatus()?.OnPurchased(productId, ProductType.Consumable);
        else if (offerInfo is not null)
            PlatformProviders.LiveOps.ReportOfferPurchased(offerInfo, null);
        gameImplementation.OffersStatus()?.OnOfferPurchased(offer);
        LiveOpsController.MessageBroker.Publish(new OfferEndedMessage(offer));
    }

    /// <summary>Whether an active offer replaces the catalogue's product; its list of ids is searched as text.</summary>
    public bool ShouldBeHidden(string productId)
    {
        foreach (var purchase in ActiveOffers)
            if (
                purchase.Offer.HideProducts is { Length: > 0 } hidden
                && hidden.Contains(productId, StringComparison.Ordinal)
            )
                return true;
        return false;
    }

    /// <summary>The real-money product of an active offer, or of one the service ended while the store was paying.</summary>
    public OfferInAppPurchase? GetActiveOffer(string productId) =>
        ActiveOffers.FirstOrDefault(o => o.InAppPurchase?.ProductID == productId)?.InAppPurchase
        ?? deactivatedOffers.FirstOrDefault(o => o.InAppPurchase?.ProductID == productId)?.InAppPurchase;

    /// <summary>The real-money offer just granted for the product, once: its payment is being reported.</summary>
    public OfferInAppPurchase? TakeGranted(string productId) =>
        grantedInApps.Remove(productId, out var granted) ? granted : null;

    /// <summary>Grants again every paid offer of the service's history that this game has not got.</summary>
    public void RestorePurchases(Action<string> onPurchaseRestored)
    {
        if (gameImplementation.OffersStatus() is not { } status)
            return;
        foreach (var payment in PlatformProviders.LiveOps.PaymentHistory)
        {
            if (KorvelOffer.From(PlatformProviders.LiveOps.GetModel(payment.ItemId)) is not { } offer)
                continue;
            if (status.IsOfferPurchased(offer) || !gameImplementation.RewardCanBeApplied(offer.StoreItem?.Reward))
                continue;
            gameImplementation.ApplyReward(offer.StoreItem?.Reward, false);
            OnOfferPurchased(offer, null, true, payment.ProductId);
            onPurchaseRestored(payment.ProductId);
        }
    }

    public void Purge()
    {
        foreach (var lifecycle in offersByInstance.Values)
            lifecycle.Purge();
        offersByInstance.Clear();
        deactivatedOffers.Clear();
        grantedInApps.Clear();
        ActiveOffers.Clear();
    }

    public void Reset()
    {
        gameImplementation.OffersStatus()?.Reset();
        Purge();
    }

    private static OfferPurchase? RemoveLast(IList<OfferPurchase> list, string offerId)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].OfferId == offerId)
            {
                var removed = list[i];
                list.RemoveAt(i);
                return removed;
            }
        return null;
    }
}
