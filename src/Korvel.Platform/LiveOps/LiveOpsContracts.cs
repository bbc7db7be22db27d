namespace Korvel.Platform.LiveOps;

public enum LiveOpsEnvironment
{
    Development = 0,
    Stage = 1,
    Production = 2,
}

public enum LiveOpsErrorCode
{
    None = 0,
    InvalidGameId = 1,
    InvalidPublicKey = 2,
    StorageUnavailable = 3,
    AuthFailed = 4,
    NotInitialized = 5,
    NoCatalogue = 6,
}

/// <summary>The stage of the service's preparation that an error belongs to.</summary>
public enum LiveOpsStage
{
    Storage = 0,
    Auth = 1,
}

public sealed record LiveOpsError(LiveOpsStage Stage, LiveOpsErrorCode Code, string Message);

public sealed record LiveOpsInitResponse(bool Success, LiveOpsErrorCode ErrorCode, string ErrorMessage);

public sealed record LiveOpsAuthResponse(bool Success, string UserId, string ErrorMessage);

/// <summary>
/// A stored document: its JSON, and the cloud's own copy when the two differ. Writes go through the service, which
/// persists them at once.
/// </summary>
public sealed record LiveOpsDocument(string Name, string Json, string? CloudJson = null)
{
    public bool HasConflict => CloudJson is not null && CloudJson != Json;

    /// <summary>The cloud's copy wins.</summary>
    public LiveOpsDocument ResolvedWithCloud() => CloudJson is null ? this : new LiveOpsDocument(Name, CloudJson);
}

/// <summary>Hears what the service tells the game, on the main thread.</summary>
public interface ILiveOpsListener
{
    void OnDataInitialized();

    void OnOfferActivated(LiveOpsOfferInstance offer);

    void OnOfferDeactivated(LiveOpsOfferInstance offer, bool wasPurchased);

    /// <summary>Not replayed: a game that was not listening misses it, so the service sends it after every load.</summary>
    void OnSegmentUpdated(LiveOpsSegmentOption segment);

    void OnDocumentConflict(LiveOpsDocument document);

    void OnDocumentNewVersion(LiveOpsDocument document);
}

/// <summary>
/// The live-operations service: sign-in, the player's profile document, timed offers, store items, payments and the
/// player's segment. It answers on the main thread, never throws, and calls each callback exactly once.
/// </summary>
public interface ILiveOpsService
{
    /// <summary>The clock the offers' times follow.</summary>
    Func<DateTime> Clock { get; set; }

    ILiveOpsListener? Listener { get; set; }

    void Initialize(string gameId, string publicKey, LiveOpsEnvironment environment, Action<LiveOpsInitResponse> done);

    /// <summary>The errors of the last initialisation, in the order they arose.</summary>
    IReadOnlyList<LiveOpsError> ActiveErrors { get; }

    void SignInWithDeviceId(Action<LiveOpsAuthResponse> done);

    void SignIn(string userName, string password, Action<LiveOpsAuthResponse> done);

    void SignOut();

    /// <summary>Empty while nobody is signed in.</summary>
    string UserId { get; }

    /// <summary>Answers the stored document, an empty one when it was never written, or none when it cannot be read.</summary>
    void LoadDocument(string name, Action<LiveOpsDocument?> done);

    void SaveDocument(string name, string json);

    void DeleteDocument(string name);

    /// <summary>Sends the player's segment again, for a game that has just loaded and was not listening before.</summary>
    void SendSegment();

    IReadOnlyList<LiveOpsOfferInstance> ActiveOffers { get; }

    IReadOnlyList<LiveOpsEventInfo> ActiveEvents { get; }

    IReadOnlyList<LiveOpsStoreItem> StoreItems { get; }

    IReadOnlyList<LiveOpsPayment> PaymentHistory { get; }

    /// <summary>Every real-money product that the service's offers and store items sell.</summary>
    IReadOnlyList<LiveOpsPrice> InAppPrices { get; }

    LiveOpsOfferModel? GetModel(string id);

    /// <summary>The offer was bought: for real money with the payment, or for its virtual price without one.</summary>
    void ReportOfferPurchased(LiveOpsOfferInstance offer, LiveOpsPaymentData? payment);

    void ReportStoreItemPurchased(LiveOpsStoreItem item, LiveOpsPaymentData payment);

    /// <summary>Answers the picture, or none when it cannot be loaded.</summary>
    void LoadPicture(string key, Action<Sprite?> done);
}
