/*
 * Sends events to an install attribution service and publishes where the install came from.
 * InstallAttributionManager holds one implementation, initialises it, registers it with
 * VelquarinAnalytics and delays the service's start until consent data arrives. Events pass
 * through HandleEvent, which fills a shared parameter object and sends a copy. Answers come back
 * through a scene component kept across loads, which forwards them to InstallAttributionMobile;
 * there a successful answer becomes the new value of a reactive property.
 */
using System.Globalization;
using Korvel.Analytics.Ads;
using Korvel.Analytics.Events;
using Korvel.Platform.Analytics;
using Korvel.Platform.Services;
using Korvel.Services.Registry;

namespace Korvel.Analytics.Backends;

/// <summary>
/// Loaded from resources by its class name; InstallAttributionMobile.Initialize throws when the
/// asset is absent.
/// </summary>
[Service(ServiceLoadingMode.Resources, nameof(InstallAttributionSettings))]
public sealed class InstallAttributionSettings : AuthoredAsset, IAssetService<InstallAttributionSettings>
{
    /// <summary>The developer key: a setting, never logged.</summary>
    public string devKey = "";
    public long appStoreId = 111;

    /// <summary>
    /// The bound is exclusive: 100,000,000 is refused and 100,000,001 passes.
    /// </summary>
    public static bool ValidateAppStoreId(long id) => id > 100_000_000;
}

/// <summary>Where the install came from.</summary>
public sealed class AttributionData
{
    /// <summary>
    /// These keys are looked up in the map parsed from the service's answer, so they must match its
    /// spelling; a mismatch raises no error and only leaves the field empty.
    /// </summary>
    public const string KEY_STATUS = "af_status";
    public const string KEY_MEDIA_SOURCE = "media_source";
    public const string KEY_CAMPAIGN = "campaign";
    public const string KEY_CHANNEL = "af_channel";

    public readonly string status;
    public readonly string mediaSource;
    public readonly string campaign;
    public readonly string channel;

    public AttributionData(IReadOnlyDictionary<string, object?> data)
    {
        status = Text(data, KEY_STATUS);
        mediaSource = Text(data, KEY_MEDIA_SOURCE);
        campaign = Text(data, KEY_CAMPAIGN);
        channel = Text(data, KEY_CHANNEL);
    }

    public static AttributionData DebugInstance() =>
        new(
            new Dictionary<string, object?>
            {
                [KEY_STATUS] = "testStatus",
                [KEY_MEDIA_SOURCE] = "testMediaSource",
                [KEY_CAMPAIGN] = "testCampaign",
                [KEY_CHANNEL] = "testChannel",
            }
        );

    /// <summary>
    /// A missing key, a null and a value that is not a string, such as a number or a bool, all give
    /// an empty text, so the four fields are never null.
    /// </summary>
    private static string Text(IReadOnlyDictionary<string, object?> data, string key) =>
        data.GetValueOrDefault(key) as string ?? "";

    public override string ToString() =>
        $"af_status: {status}\nmedia_source: {mediaSource}\ncampaign: {campaign}\naf_channel: {channel}\n";
}

/// <summary>An event named at run time that only the attribution back-end hears, without parameters.</summary>
public readonly record struct InstallAttributionGenericEvent(string id) : IAnalyticsEvent
{
    public AnalyticsMask AnalyticsMask => AnalyticsMask.InstallAttribution;
    public string ID => id;

    public void FillParameters(IEventParameters parameters) { }
}

/// <summary>An advertisement interaction as the attribution service counts it.</summary>
public readonly record struct InstallAttributionAdInteractionEvent(AdEventContext context, string placement)
    : IAnalyticsEvent
{
    public AnalyticsMask AnalyticsMask => AnalyticsMask.InstallAttribution;
    public string ID => ContextID(context);

    /// <summary>
    /// A context without a case of its own falls back to its enum name, so None gives "None". A new
    /// member of AdEventContext would be sent that way until it gets a case here.
    /// </summary>
    public static string ContextID(AdEventContext context) =>
        context switch
        {
            AdEventContext.PopupOpened => "af_ad_popupOpened",
            AdEventContext.View => "af_ad_view",
            AdEventContext.Click => "af_ad_click",
            AdEventContext.Reject => "af_ad_rejected",
            AdEventContext.Fail => "af_ad_failed",
            AdEventContext.Finish => "af_ad_finished",
            _ => context.ToString(),
        };

    public void FillParameters(IEventParameters parameters)
    {
        parameters.Add("af_adrev_ad_type", "rewarded");
        parameters.Add("placement", placement);
        // Reachability is read when the parameters are filled, not when the event is created. It
        // is passed as text because the bool overload would write "True" or "False" with a
        // capital.
        parameters.Add("connection", Application.IsReachable ? "true" : "false");
    }
}

/// <summary>Every value as text; a name added twice is refused.</summary>
public sealed class InstallAttributionParameters : IEventParameters
{
    /// <summary>
    /// Dictionary.Add throws on a name already present, so the object must be cleared between
    /// events. The 20 is only a starting capacity, not a limit.
    /// </summary>
    public readonly Dictionary<string, string> parameters = new(20);

    public void Add(string name, int value) => parameters.Add(name, value.ToString(CultureInfo.CurrentCulture));

    public void Add(string name, double value) => parameters.Add(name, value.ToString(CultureInfo.CurrentCulture));

    public void Add(string name, bool value) => parameters.Add(name, value ? "True" : "False");

    public void Add(string name, string value) => parameters.Add(name, value);

    public void Clear() => parameters.Clear();

    public override string ToString() => string.Join('\n', parameters.Select(p => $"{p.Key}: {p.Value}"));
}

public abstract class InstallAttributionImplementation : IAnalyticsEventHandler, IAdvertisingEventsHandler
{
    /// <summary>
    /// Null means that no attribution has been received yet. Subclasses set the value, and others
    /// see it through the read-only property below.
    /// </summary>
    protected readonly ReactiveProperty<AttributionData?> attributionData = new(null);

    public ReadOnlyReactiveProperty<AttributionData?> AttributionData => attributionData;

    public AnalyticsMask EventMask => AnalyticsMask.InstallAttribution;

    public abstract void HandleEvent<T>(T ev)
        where T : IAnalyticsEvent;

    /// <summary>
    /// Lets an implementation be registered directly as a revenue handler; each subclass decides in
    /// LogAdRevenue what becomes of the amount.
    /// </summary>
    public void OnAdRevenuePaid(AdRevenueData data) => LogAdRevenue(data);

    public abstract void SetConsentData(ConsentData data);
    public abstract void Initialize();
    public abstract void Start();
    public abstract void LogAdRevenue(AdRevenueData data);
    public abstract string GetDeviceId();
    public abstract void SetCustomerUserId(string id);
}

/// <summary>The game's install attribution, over the platform's service.</summary>
public sealed class InstallAttributionMobile : InstallAttributionImplementation, IAttributionReceiver
{
    public const int MinTimeBetweenSessions = 300;

    private readonly InstallAttributionParameters parameters = new();

    private static IAttributionService Service => PlatformProviders.Attribution;

    public override void Initialize()
    {
        Service.SetDebug(false);
        // Read before the callback object is spawned, so a missing asset leaves no stray object in
        // the scene.
        var settings = ServicesRegistry.Get<InstallAttributionSettings>()
            ?? throw new InvalidOperationException("The project has no InstallAttributionSettings.");
        var callbacks = new SceneObject(nameof(InstallAttributionEventReceiver)).Spawn();
        // An answer may come after the scene has changed, and an object destroyed with its scene
        // could no longer pass it on.
        Stage.KeepAcrossLoads(callbacks);
        var receiver = callbacks.Add(new InstallAttributionEventReceiver());
        // Done before the service is initialised, because the component silently drops calls while
        // it has no receiver.
        receiver.Setup(this);
        Service.Initialize(settings.devKey, settings.appStoreId.ToString(CultureInfo.InvariantCulture), receiver);
        Service.CollectStoredConsent(true);
    }

    public override void SetConsentData(ConsentData data)
    {
        // The two separate choices are passed on only for a GDPR player; for others the service is
        // told just that those rules do not apply.
        if (data.isGdprUser)
            Service.SetGdprConsent(data.forDataUsage, data.forAdsPersonalization);
        else
            Service.SetNonGdprConsent();
    }

    public override void Start()
    {
        Service.Start();
        Service.SetMinTimeBetweenSessions(MinTimeBetweenSessions);
        // The push-messaging token lets the service tell when the game was uninstalled.
        PlatformProviders.MobileAnalytics.ListenPushTokens(static token => Service.SetUninstallToken(token));
    }

    public override void HandleEvent<T>(T ev)
    {
        try
        {
            ev.FillParameters(parameters);
            // The service gets its own copy, because the shared dictionary is emptied as soon as
            // this method ends.
            Service.Event(ev.ID, new Dictionary<string, string>(parameters.parameters));
        }
        finally
        {
            // Runs even when filling or sending throws; leftovers would make the next event fail
            // on the first name they share.
            parameters.Clear();
        }
    }

    /// <summary>The attribution service is not told of revenue.</summary>
    public override void LogAdRevenue(AdRevenueData data) { }

    public override string GetDeviceId() => Service.GetDeviceId();

    public override void SetCustomerUserId(string id)
    {
        // A null or empty id is ignored, so no call reaches the service until there is a real one.
        if (!string.IsNullOrEmpty(id))
            Service.SetCustomerUserId(id);
    }

    public void OnConversionDataSuccess(string data)
    {
        Service.DebugLog("didReceiveConversionData", data);
        // Each successful answer builds a new object, which replaces the previous value and is
        // announced to subscribers.
        attributionData.Value = new AttributionData(Service.ToMap(data));
    }

    /// <summary>
    /// Only logs, so AttributionData keeps its last value, or null if no answer has succeeded.
    /// </summary>
    public void OnConversionDataFail(string error) => Service.DebugLog("didReceiveConversionDataWithError", error);

    public void OnAppOpenAttribution(string data) => Service.DebugLog("onAppOpenAttribution", data);

    public void OnAppOpenAttributionFailure(string error) => Service.DebugLog("onAppOpenAttributionFailure", error);
}

/// <summary>
/// The object that the attribution service calls back, kept across scene loads; it hands each call on to its receiver.
/// </summary>
public sealed class InstallAttributionEventReceiver : SceneComponent, IAttributionReceiver
{
    /// <summary>
    /// Null until Setup is called; calls that arrive before then are dropped without an error.
    /// </summary>
    public IAttributionReceiver? receiver;

    public void Setup(IAttributionReceiver receiver) => this.receiver = receiver;

    public void OnConversionDataSuccess(string data) => receiver?.OnConversionDataSuccess(data);

    public void OnConversionDataFail(string error) => receiver?.OnConversionDataFail(error);

    public void OnAppOpenAttribution(string data) => receiver?.OnAppOpenAttribution(data);

    public void OnAppOpenAttributionFailure(string error) => receiver?.OnAppOpenAttributionFailure(error);
}

/// <summary>
/// Static entry point that creates the implementation on first use and keeps it, together with the
/// consent subscription, until the launch reset.
/// </summary>
public static class InstallAttributionManager
{
    private static InstallAttributionImplementation? implementation;
    private static IDisposable? consentSub;

    private static InstallAttributionImplementation Implementation => implementation ??= new InstallAttributionMobile();

    /// <summary>
    /// Can be read before Initialize: the getter creates the implementation, whose property holds
    /// null until an answer comes.
    /// </summary>
    public static ReadOnlyReactiveProperty<AttributionData?> AttributionData => Implementation.AttributionData;

    public static IAdvertisingEventsHandler AdvertisingEventsHandler => Implementation;

    /// <summary>Starts the service once the ad network has told the player's consent.</summary>
    public static void Initialize()
    {
        // Initialisation precedes the subscription below because consent may already be known; the
        // subscriber then runs at once and starts the service, which must have its key and
        // receiver by then.
        Implementation.Initialize();
        VelquarinAnalytics.Register(Implementation);
        // Skips the null that stands for consent not yet known, then takes a single value, so
        // later consent changes do not start the service again.
        consentSub = VelquarinAnalytics
            .ConsentData.Where(data => data is not null)
            .Take(1)
            .Subscribe(data =>
            {
                // A player under the consent rules is covered by the consent stored on the device.
                if (!data!.isGdprUser)
                    Implementation.SetConsentData(data);
                // Runs for both groups of players. For those outside GDPR the consent call comes
                // first, so the service has it when it starts.
                Implementation.Start();
            });
    }

    public static string GetDeviceId() => Implementation.GetDeviceId();

    public static void SetCustomerUserId(string id) => Implementation.SetCustomerUserId(id);

    /// <summary>
    /// The subscription is disposed as well as the implementation: if still waiting, it would react
    /// to the next consent value by creating a new implementation and starting it without
    /// Initialize.
    /// </summary>
    [OnLaunch]
    private static void Reset()
    {
        consentSub?.Dispose();
        consentSub = null;
        implementation = null;
    }
}
