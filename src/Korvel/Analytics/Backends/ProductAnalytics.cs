/*
 * Sends game events and fixed reports to the platform's product-analytics service. Logged events
 * arrive at HandleEvent, which collects their parameters into a new list and hands it over with
 * the event's ID. The fixed reports, such as level-ups and user properties, skip the event log:
 * the static manager passes them to one shared implementation, which calls the service directly.
 * That implementation is made on first use and dropped by the launch hook. Initialize starts the
 * service before it registers the handler for logged events.
 */
using Korvel.Analytics.Ads;
using Korvel.Analytics.Events;
using Korvel.Platform.Analytics;
using Korvel.Platform.Services;
using Korvel.Services.Registry;

namespace Korvel.Analytics.Backends;

/// <summary>
/// Tells currency won in play from currency paid for. The service receives it as a flag: Bought
/// becomes true, Earned becomes false.
/// </summary>
public enum CurrencyAccrualType
{
    Earned = 0,
    Bought = 1,
}

/// <summary>The product-analytics application keys; they are settings, and never logged.</summary>
[Service(ServiceLoadingMode.Resources, nameof(ProductAnalyticsSettings))]
public sealed class ProductAnalyticsSettings : AuthoredAsset, IAssetService<ProductAnalyticsSettings>
{
    public string androidAppId = "";
    public string iosAppId = "";
}

/// <summary>Only the product-analytics back-end hears the revenue of a paid advertisement.</summary>
public readonly record struct AdRevenueEvent(float revenue) : IAnalyticsEvent
{
    /// <summary>
    /// The mask matches the back-end's EventMask, which is how the shared log can tell whom the
    /// event is for.
    /// </summary>
    public AnalyticsMask AnalyticsMask => AnalyticsMask.ProductAnalytics;
    public string ID => "ad_revenue";

    /// <summary>
    /// The float is widened to double, so it is stored through the double overload; a revenue of
    /// 0.5 goes in as the double 0.5.
    /// </summary>
    public void FillParameters(IEventParameters parameters) => parameters.Add("revenue", (double)revenue);
}

/// <summary>One event's parameters as the product-analytics service takes them: made for the event, then dropped.</summary>
public sealed class ProductAnalyticsParameters : IEventParameters
{
    /// <summary>
    /// A list and not a dictionary: order is kept, and a name added twice stays in twice.
    /// </summary>
    public readonly List<KeyValuePair<string, object>> parameters = [];

    /// <summary>
    /// One "name: value" line for each parameter, each ending in a newline; a level of 3 and a won
    /// of true give "level: 3" and "won: True". With no parameters the text is empty.
    /// </summary>
    public override string ToString() => string.Concat(parameters.Select(p => $"{p.Key}: {p.Value}\n"));

    /// <summary>
    /// Whole numbers are boxed as long, so the list holds long, double, bool or string values and
    /// never an int.
    /// </summary>
    public void Add(string name, int value) => parameters.Add(new(name, (long)value));

    public void Add(string name, double value) => parameters.Add(new(name, value));

    /// <summary>
    /// Kept as a real bool, where the mobile-analytics parameters turn it into the text "true" or
    /// "false".
    /// </summary>
    public void Add(string name, bool value) => parameters.Add(new(name, value));

    public void Add(string name, string value)
    {
        // A null or empty text leaves the whole parameter out, so its name does not reach the
        // service either.
        if (!string.IsNullOrEmpty(value))
            parameters.Add(new(name, value));
    }
}

/// <summary>The product-analytics back-end: an event handler, the fixed reports, and the ad-revenue listener.</summary>
public abstract class ProductAnalyticsImplementation : IAnalyticsEventHandler, IAdvertisingEventsHandler
{
    public AnalyticsMask EventMask => AnalyticsMask.ProductAnalytics;

    public abstract void HandleEvent<T>(T ev)
        where T : IAnalyticsEvent;

    /// <summary>
    /// Takes the way of an ordinary event, through the shared log and back to HandleEvent, so it
    /// depends on the handler being registered. The revenue is narrowed to float here to fit the
    /// event.
    /// </summary>
    public void OnAdRevenuePaid(AdRevenueData data) => VelquarinAnalytics.Log(new AdRevenueEvent((float)data.revenue));

    public abstract void Initialize();
    public abstract void TutorialStep(int step);
    public abstract void CurrencyAccrual(
        string currencyName,
        int currencyAmount,
        string source,
        CurrencyAccrualType accrualType
    );
    public abstract void LevelUp(int level, IReadOnlyDictionary<string, long> resources);
    public abstract void SetUserId(string userId);
    public abstract void SetUserProperty(string key, long value);
    public abstract void SetUserProperty(string key, string value);
    public abstract void IncrementUserProperty(string key, long value);
    public abstract void GetDeviceId(Action<string> callback);
    public abstract void Referrer(string campaign, string mediaSource);
    public abstract void VirtualCurrencyPayment(
        string purchaseId,
        string purchaseType,
        int purchaseAmount,
        int purchasePrice,
        string purchaseCurrency
    );
}

/// <summary>The game's product analytics, over the platform's service.</summary>
public sealed class ProductAnalyticsMobile : ProductAnalyticsImplementation
{
    /// <summary>
    /// Looked up again at each use, so a provider replaced later is picked up without making a new
    /// implementation.
    /// </summary>
    private static IProductAnalyticsService Service => PlatformProviders.ProductAnalytics;

    public override void Initialize()
    {
        // Missing settings stop the start with an exception; the manager then never gets as far as
        // registering the handler.
        var settings = ServicesRegistry.Get<ProductAnalyticsSettings>()
            ?? throw new InvalidOperationException("The project has no ProductAnalyticsSettings.");
        Service.Start(settings.androidAppId);
    }

    public override void HandleEvent<T>(T ev)
    {
        // A new object for each event, because the list itself is handed to the service without a
        // copy. Reusing one list would let the next event change what the service was given. The
        // generic T also lets struct events through without boxing.
        var parameters = new ProductAnalyticsParameters();
        ev.FillParameters(parameters);
        Service.Event(ev.ID, parameters.parameters);
    }

    public override void TutorialStep(int step) => Service.TutorialStep(step);

    public override void CurrencyAccrual(
        string currencyName,
        int currencyAmount,
        string source,
        CurrencyAccrualType accrualType
    ) => Service.CurrencyAccrual(currencyName, currencyAmount, source, accrualType == CurrencyAccrualType.Bought);

    public override void LevelUp(int level, IReadOnlyDictionary<string, long> resources) =>
        Service.LevelUp(level, resources);

    public override void SetUserId(string userId) => Service.SetUserId(userId);

    public override void SetUserProperty(string key, long value) => Service.SetUserProperty(key, value);

    /// <summary>
    /// A null or empty value is ignored, so this overload cannot be used to blank a property set
    /// earlier.
    /// </summary>
    public override void SetUserProperty(string key, string value)
    {
        if (!string.IsNullOrEmpty(value))
            Service.SetUserProperty(key, value);
    }

    public override void IncrementUserProperty(string key, long value) => Service.IncrementUserProperty(key, value);

    public override void GetDeviceId(Action<string> callback) => Service.GetDeviceId(callback);

    public override void Referrer(string campaign, string mediaSource)
    {
        // Only the known parts are sent. A campaign of "spring" with an empty media source gives
        // one entry, "campaign"; with both empty, the service is still called, with an empty
        // dictionary.
        var properties = new Dictionary<string, string>();
        if (!string.IsNullOrEmpty(campaign))
            properties["campaign"] = campaign;
        if (!string.IsNullOrEmpty(mediaSource))
            properties["source"] = mediaSource;
        Service.Referrer(properties);
    }

    public override void VirtualCurrencyPayment(
        string purchaseId,
        string purchaseType,
        int purchaseAmount,
        int purchasePrice,
        string purchaseCurrency
    ) => Service.VirtualCurrencyPayment(purchaseId, purchaseType, purchaseAmount, purchasePrice, purchaseCurrency);
}

/// <summary>The game's direct reports to product analytics, and its start.</summary>
public static class ProductAnalyticsManager
{
    /// <summary>
    /// Start and finish share the step channel with ordinary steps, and TutorialStep does not check
    /// its argument. Numbered steps must therefore stay clear of -1 and -2, or they would be
    /// reported as one of these marks.
    /// </summary>
    public const int TUTORIAL_STARTED = -1;
    public const int TUTORIAL_FINISHED = -2;

    private static ProductAnalyticsImplementation? implementation;

    /// <summary>
    /// Made on first use, so the advertising handler can be fetched before Initialize and is still
    /// the same object that is registered later.
    /// </summary>
    private static ProductAnalyticsImplementation Implementation => implementation ??= new ProductAnalyticsMobile();

    public static IAdvertisingEventsHandler AdvertisingEventsHandler => Implementation;

    public static void Initialize()
    {
        // Start comes first: if it throws, nothing is registered and no logged event is sent to a
        // service that has not started.
        Implementation.Initialize();
        VelquarinAnalytics.Register(Implementation);
    }

    public static void TutorialStarted() => Implementation.TutorialStep(TUTORIAL_STARTED);

    public static void TutorialFinished() => Implementation.TutorialStep(TUTORIAL_FINISHED);

    public static void TutorialStep(int step) => Implementation.TutorialStep(step);

    public static void CurrencyAccrual(
        string currencyName,
        int currencyAmount,
        string source,
        CurrencyAccrualType type
    ) => Implementation.CurrencyAccrual(currencyName, currencyAmount, source, type);

    public static void LevelUp(int level, IReadOnlyDictionary<string, long> resources) =>
        Implementation.LevelUp(level, resources);

    public static void SetUserId(string userId) => Implementation.SetUserId(userId);

    public static void SetUserProperty(string key, long value) => Implementation.SetUserProperty(key, value);

    public static void SetUserProperty(string key, string value) => Implementation.SetUserProperty(key, value);

    public static void IncrementUserProperty(string key, long value) =>
        Implementation.IncrementUserProperty(key, value);

    public static void GetDeviceId(Action<string> callback) => Implementation.GetDeviceId(callback);

    public static void Referrer(string campaign, string mediaSource) => Implementation.Referrer(campaign, mediaSource);

    public static void VirtualCurrencyPayment(
        string purchaseId,
        string purchaseType,
        int purchaseAmount,
        int purchasePrice,
        string purchaseCurrency
    ) =>
        Implementation.VirtualCurrencyPayment(
            purchaseId,
            purchaseType,
            purchaseAmount,
            purchasePrice,
            purchaseCurrency
        );

    /// <summary>
    /// Statics can outlive a launch, so the instance is dropped here and the next use makes a new
    /// one. A handler fetched before this still points to the old instance.
    /// </summary>
    [OnLaunch]
    private static void Reset() => implementation = null;
}
