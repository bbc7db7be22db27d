/*
 * Implements the product, mobile, attribution and social back-ends without sending anything, each
 * as a debug and a dummy variant. Debug variants that take events still run FillParameters, so an
 * error in an event's own code surfaces, while the dummies ignore the event. Where Initialize
 * reports a result, the debug variant reports success and the dummy reports failure. The mobile
 * and attribution debug variants reuse one parameter object and therefore empty it after each
 * event.
 */
using Korvel.Analytics.Ads;
using Korvel.Analytics.Cloud;
using Korvel.Analytics.Events;

namespace Korvel.Analytics.Backends;

/// <summary>Builds each event's parameters, so that their faults show, and sends nothing.</summary>
public sealed class ProductAnalyticsDebug : ProductAnalyticsImplementation
{
    public const string DebugDeviceId = "No ID in Debug mode";

    /// <summary>
    /// A new parameter object for each event needs no clearing afterwards, and an exception from
    /// FillParameters goes straight to the caller.
    /// </summary>
    public override void HandleEvent<T>(T ev) => ev.FillParameters(new ProductAnalyticsParameters());

    /// <summary>
    /// The callback runs before this method returns, so whatever it relies on must be set up before
    /// the call.
    /// </summary>
    public override void GetDeviceId(Action<string> callback) => callback(DebugDeviceId);

    public override void Initialize() { }

    public override void TutorialStep(int step) { }

    public override void CurrencyAccrual(
        string currencyName,
        int currencyAmount,
        string source,
        CurrencyAccrualType type
    ) { }

    public override void LevelUp(int level, IReadOnlyDictionary<string, long> resources) { }

    public override void SetUserId(string userId) { }

    public override void SetUserProperty(string key, long value) { }

    public override void SetUserProperty(string key, string value) { }

    public override void IncrementUserProperty(string key, long value) { }

    public override void Referrer(string campaign, string mediaSource) { }

    public override void VirtualCurrencyPayment(string id, string type, int amount, int price, string currency) { }
}

/// <summary>Sends nothing and never answers the device id.</summary>
public sealed class ProductAnalyticsDummy : ProductAnalyticsImplementation
{
    public override void HandleEvent<T>(T ev) { }

    /// <summary>
    /// The callback is dropped, so work that continues only inside it does not happen with this
    /// variant.
    /// </summary>
    public override void GetDeviceId(Action<string> callback) { }

    public override void Initialize() { }

    public override void TutorialStep(int step) { }

    public override void CurrencyAccrual(
        string currencyName,
        int currencyAmount,
        string source,
        CurrencyAccrualType type
    ) { }

    public override void LevelUp(int level, IReadOnlyDictionary<string, long> resources) { }

    public override void SetUserId(string userId) { }

    public override void SetUserProperty(string key, long value) { }

    public override void SetUserProperty(string key, string value) { }

    public override void IncrementUserProperty(string key, long value) { }

    public override void Referrer(string campaign, string mediaSource) { }

    public override void VirtualCurrencyPayment(string id, string type, int amount, int price, string currency) { }
}

/// <summary>Starts at once, so that it is registered, and swallows every event after building it.</summary>
public sealed class MobileAnalyticsDebug : MobileAnalyticsImplementation
{
    /// <summary>
    /// One object serves event after event, which is why HandleEvent has to leave it empty.
    /// </summary>
    private readonly MobileAnalyticsParameters parameters = new();

    /// <summary>
    /// Reports success before returning, so the caller's follow-up work runs inside this call.
    /// </summary>
    public override void Initialize(Action<bool> callback) => callback(true);

    public override void HandleEvent<T>(T ev)
    {
        try
        {
            ev.FillParameters(parameters);
        }
        finally
        {
            // Clears even when FillParameters throws, so entries of a half-built event do not
            // reach the next one; the exception still goes to the caller.
            parameters.Clear();
        }
    }

    public override void HandleException(Exception exception, string? message) { }

    /// <summary>
    /// Answers null at once without using userIDToURL, so callers must accept having no storage.
    /// </summary>
    public override void RequestStorage(Func<string, string> userIDToURL, Action<IStorage?> callback) => callback(null);
}

/// <summary>Fails to start, so that it is never registered.</summary>
public sealed class MobileAnalyticsDummy : MobileAnalyticsImplementation
{
    public override void Initialize(Action<bool> callback) => callback(false);

    public override void HandleEvent<T>(T ev) { }

    public override void HandleException(Exception exception, string? message) { }

    public override void RequestStorage(Func<string, string> userIDToURL, Action<IStorage?> callback) => callback(null);
}

/// <summary>Fixed test attribution, parameters built and dropped.</summary>
public sealed class InstallAttributionDebug : InstallAttributionImplementation
{
    public const string DebugDeviceId = "debug_attribution_id";

    private readonly InstallAttributionParameters parameters = new();

    /// <summary>
    /// Publishes the test values to subscribers of AttributionData without waiting for a service.
    /// The type needs its namespace prefix here because the inherited property of the same name
    /// would otherwise be found first.
    /// </summary>
    public override void Initialize() => attributionData.Value = Backends.AttributionData.DebugInstance();

    public override void HandleEvent<T>(T ev)
    {
        try
        {
            ev.FillParameters(parameters);
        }
        finally
        {
            // InstallAttributionParameters refuses a repeated name, so without this a second event
            // with a "placement" entry would throw.
            parameters.Clear();
        }
    }

    public override string GetDeviceId() => DebugDeviceId;

    public override void SetConsentData(ConsentData data) { }

    public override void Start() { }

    /// <summary>
    /// OnAdRevenuePaid in the base class leads here, so the revenue of an impression ends at this
    /// point.
    /// </summary>
    public override void LogAdRevenue(AdRevenueData data) { }

    public override void SetCustomerUserId(string id) { }
}

/// <summary>
/// Leaves the attribution property at its initial null, so subscribers learn no install source, and
/// ignores events without building their parameters.
/// </summary>
public sealed class InstallAttributionDummy : InstallAttributionImplementation
{
    public override void Initialize() { }

    public override void HandleEvent<T>(T ev) { }

    public override string GetDeviceId() => "";

    public override void SetConsentData(ConsentData data) { }

    public override void Start() { }

    public override void LogAdRevenue(AdRevenueData data) { }

    public override void SetCustomerUserId(string id) { }
}

/// <summary>Reports success at once and sends nothing.</summary>
public sealed class SocialPlatformDebug : SocialPlatformImplementation
{
    /// <summary>
    /// The callback runs inside this call and receives Success, so code that depends on the
    /// platform proceeds without any wait.
    /// </summary>
    public override void Initialize(Action<InitializationStatus> onInitComplete) =>
        onInitComplete(InitializationStatus.Success);

    public override void SetConsentData(ConsentData data) { }

    public override void Start() { }

    public override void TutorialFinished() { }
}

/// <summary>Reports failure at once and sends nothing.</summary>
public sealed class SocialPlatformDummy : SocialPlatformImplementation
{
    /// <summary>
    /// Failure arrives inside this call, so the caller takes its failure path at once and not after
    /// a timeout.
    /// </summary>
    public override void Initialize(Action<InitializationStatus> onInitComplete) =>
        onInitComplete(InitializationStatus.Failure);

    public override void SetConsentData(ConsentData data) { }

    public override void Start() { }

    public override void TutorialFinished() { }
}
