/*
 * Drives an offer through callbacks: Start requests the pictures, OnSpriteLoaded counts the
 * answers, and OnLoadingSucceeded waits for the game's ready signal before OnGameReady asks the
 * manager for a purchase. Failed pictures lead back to LoadAssets through RetryLater. Purge can
 * come at any stage and is final, because Start acts only on status None.
 */
using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;
using Korvel.Ui.Screens;

namespace Korvel.Offers.LiveOps;

/// <summary>
/// One activation of a live offer on its way to the player: its pictures load (again every 8.5 s until they do), it
/// waits for the game, is checked, becomes a purchase and may pop up.
/// </summary>
public sealed class OfferLifecycle
{
    public const float RetryLoadingSeconds = 8.5f;

    private readonly LiveOpsOffersManager manager;
    private readonly IOfferGameImplementation gameImplementation;
    private readonly bool justActivated;
    /// <summary>
    /// Counts answers, failed ones included, while spritesLoaded counts only pictures that arrived.
    /// With a mini picture, one success and one failure give 2 and 1, so both are requested again.
    /// </summary>
    private int spritesLoadingCompleted;
    private int spritesLoaded;
    private IDisposable? sub;
    private CancellationTokenSource? retry;
    private UiCommand? command;

    public OfferLifecycle(
        LiveOpsOfferInstance offerInfo,
        KorvelOffer offer,
        LiveOpsOffersManager manager,
        IOfferGameImplementation gameImplementation,
        bool justActivated
    )
    {
        OfferInfo = offerInfo;
        Offer = offer;
        this.manager = manager;
        this.gameImplementation = gameImplementation;
        this.justActivated = justActivated;
    }

    public OfferStatus OfferStatus { get; private set; } = OfferStatus.None;
    public OfferPurchase? OfferPurchase { get; private set; }
    public LiveOpsOfferInstance OfferInfo { get; }
    public KorvelOffer Offer { get; }
    public bool HasMiniPicture => Offer.MiniSprite is not null;
    public int SpritesRequired => HasMiniPicture ? 2 : 1;
    public bool IsPurged => OfferStatus == OfferStatus.Purged;

    /// <summary>The pictures as loaded: the main one, then the mini one when the offer has it.</summary>
    public Sprite? Picture { get; private set; }
    public Sprite? MiniPicture { get; private set; }

    public void Start()
    {
        if (OfferStatus == OfferStatus.None)
            LoadAssets();
    }

    /// <summary>
    /// Each handle is cleared once released, so a second call does no harm. Picture, MiniPicture
    /// and OfferPurchase keep their values.
    /// </summary>
    public void Purge()
    {
        sub?.Dispose();
        sub = null;
        retry?.Cancel();
        retry = null;
        command?.Cancel();
        command = null;
        OfferStatus = OfferStatus.Purged;
    }

    public void OnOfferPopupShown() => gameImplementation.OffersStatus()?.OnOfferPopupShown(Offer);

    private void LoadAssets()
    {
        // Zeroed before the requests go out, as an answer delivered within the call would
        // otherwise be wiped from the count.
        spritesLoadingCompleted = 0;
        spritesLoaded = 0;
        OfferStatus = OfferStatus.LoadingAssets;
        PlatformProviders.LiveOps.LoadPicture(Offer.Sprite ?? "", sprite => OnSpriteLoaded(sprite, mini: false));
        if (Offer.MiniSprite is { } mini)
            PlatformProviders.LiveOps.LoadPicture(mini, sprite => OnSpriteLoaded(sprite, mini: true));
    }

    private void OnSpriteLoaded(Sprite? sprite, bool mini)
    {
        // Purge does not cancel picture requests, so a late answer must be dropped here.
        if (IsPurged)
            return;
        spritesLoadingCompleted++;
        if (sprite is not null)
        {
            spritesLoaded++;
            if (mini)
                MiniPicture = sprite;
            else
                Picture = sprite;
        }
        if (spritesLoadingCompleted < SpritesRequired)
            return;
        if (spritesLoaded >= SpritesRequired)
            OnLoadingSucceeded();
        else
            RetryLater().Forget();
    }

    private async Task RetryLater()
    {
        retry = new CancellationTokenSource();
        var token = retry.Token;
        try
        {
            await Wait.UnscaledSeconds(RetryLoadingSeconds, token);
        }
        catch (OperationCanceledException)
        {
            // Purge cancelled the wait, so the task ends quietly without another load.
            return;
        }
        if (!IsPurged)
            LoadAssets();
    }

    private void OnLoadingSucceeded()
    {
        OfferStatus = OfferStatus.AwaitingGame;
        // Take(1) lets a single ready signal through, so one activation asks for a purchase once.
        sub = gameImplementation
            .GameReadyForOffersHandling()
            .Take(1)
            .Subscribe(this, static (_, self) => self.OnGameReady());
    }

    private void OnGameReady()
    {
        if (!manager.TryCreatePurchase(OfferInfo, Offer, justActivated, out var purchase))
        {
            Purge();
            return;
        }
        // Status and purchase are set before ShowOffer, which receives this object and may read
        // them.
        OfferStatus = OfferStatus.PurchaseCreated;
        OfferPurchase = purchase;
        var status = gameImplementation.OffersStatus();
        // A missing status counts as no showings. With a limit of 3, two earlier showings still
        // allow a popup and three do not; a limit of 0 allows none. The count rises in
        // OnOfferPopupShown, not here.
        if (
            Offer.HowManyTimesShowPopup > 0
            && (status?.HowManyTimePopupShown(Offer) ?? 0) < Offer.HowManyTimesShowPopup
        )
            command = gameImplementation.ShowOffer(this);
    }
}
