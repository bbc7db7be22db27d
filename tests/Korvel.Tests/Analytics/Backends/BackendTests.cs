/*
 * Checks what the product, mobile and attribution back ends pass on to their platform services.
 * The constructor puts recording services in place of the real ones and registers the settings; a
 * test then initializes the managers it needs, logs events through VelquarinAnalytics or hands
 * revenue to a manager's handler, and compares the recorded lines. Line turns a name and its
 * parameters into one text, so an extra, missing or reordered parameter breaks the comparison.
 * Consent is shared state that attribution waits for before it starts.
 */
using Korvel.Analytics.Ads;
using Korvel.Analytics.Backends;
using Korvel.Analytics.Events;
using Korvel.Platform.Analytics;
using Korvel.Platform.Services;
using Korvel.Services.Registry;

namespace Korvel.Tests.Analytics;

public class BackendTests : EngineTest
{
    private readonly RecordingProduct _product = new();
    private readonly RecordingMobile _mobile = new();
    private readonly RecordingAttribution _attribution = new();

    /// <summary>
    /// Managers look the services up through PlatformProviders, so these assignments must come
    /// before a test calls Initialize.
    /// </summary>
    public BackendTests()
    {
        PlatformProviders.ProductAnalytics = _product;
        PlatformProviders.MobileAnalytics = _mobile;
        PlatformProviders.Attribution = _attribution;
        ServicesRegistry.Register(new ProductAnalyticsSettings { androidAppId = "key" });
        ServicesRegistry.Register(new InstallAttributionSettings { devKey = "key" });
    }

    private void StartMobile()
    {
        // Null means no answer yet. A plain bool could not tell that from a start that answered
        // false, which the unavailable service may do.
        bool? started = null;
        MobileAnalyticsManager.Initialize(ok => started = ok);
        StepUntil(() => started is not null);
    }

    [Fact]
    public void Product_analytics_sends_each_event_with_only_its_own_parameters_and_skips_empty_texts()
    {
        ProductAnalyticsManager.Initialize();
        VelquarinAnalytics.Log(new AdInteractionEvent(AdEventContext.View, ""));
        // This event has no parameters of its own, so a context left over from the event before it
        // would show up in its line.
        VelquarinAnalytics.Log(new ProductAnalyticsGenericEvent("af_total_time_20"));

        Assert.Equal(["video_ads context=View", "af_total_time_20"], _product.Events);
    }

    [Fact]
    public void Ad_revenue_becomes_one_event_of_each_back_end_once_they_are_registered()
    {
        var revenue = new AdRevenueData(AdRevenueData.Source.Unknown, "unit", "REWARDED", "Local", 0.0123456789, "");
        ProductAnalyticsManager.AdvertisingEventsHandler.OnAdRevenuePaid(revenue);
        // Revenue reported before Initialize is dropped, not queued: after the start below, the
        // same data yields one event and not two.
        Assert.Empty(_product.Events);

        ProductAnalyticsManager.Initialize();
        StartMobile();
        ProductAnalyticsManager.AdvertisingEventsHandler.OnAdRevenuePaid(revenue);
        MobileAnalyticsManager.AdvertisingEventsHandler.OnAdRevenuePaid(revenue);
        InstallAttributionManager.AdvertisingEventsHandler.OnAdRevenuePaid(revenue);

        // Product analytics gets the revenue as a float widened back to double, so its digits
        // differ from the value passed in. The expected text repeats the same conversion, while
        // mobile analytics below keeps the full double.
        Assert.Equal([$"ad_revenue revenue={(double)0.0123456789f}"], _product.Events);
        Assert.Equal(
            [
                "ad_impression ad_platform=Unknown ad_source=Local ad_unit_name=unit ad_format=REWARDED value=0.0123456789",
            ],
            _mobile.Events
        );
        // Attribution is not initialized in this test, so its handler has to stay quiet when given
        // revenue.
        Assert.Empty(_attribution.Events);
    }

    [Fact]
    public void Mobile_analytics_sends_flags_as_text_clears_between_events_and_stays_silent_when_unavailable()
    {
        StartMobile();
        VelquarinAnalytics.Log(new FlagEvent(true));
        VelquarinAnalytics.Log(new FlagEvent(false));
        VelquarinAnalytics.Log(new MobileAnalyticsGenericEvent("af_total_time_20"));
        // The empty message leaves no log line, so the crash list holds the exception alone.
        MobileAnalyticsManager.HandleException(new InvalidOperationException("boom"), "");
        // Line would print a raw bool as True, so the lower-case true shows that the flag arrived
        // as text. Parameters left from the first event would add a second on to the next line.
        Assert.Equal(["flag on=true count=1", "flag on=false count=1", "af_total_time_20"], _mobile.Events);
        Assert.Equal(["exception boom"], _mobile.Crashes);

        // Gives the managers a fresh start, so the second half does not run on the mobile
        // analytics already started above.
        Relaunch();
        var silent = new RecordingMobile { Status = IMobileAnalyticsService.Unavailable };
        // Replaced after Relaunch and before StartMobile, which is when the manager asks the
        // service for its status.
        PlatformProviders.MobileAnalytics = silent;
        StartMobile();
        VelquarinAnalytics.Log(new FlagEvent(true));
        MobileAnalyticsManager.HandleException(new InvalidOperationException("boom"), "why");
        Assert.Empty(silent.Events);
        Assert.Empty(silent.Crashes);
    }

    /// <summary>
    /// Outside the GDPR the non-GDPR consent is recorded before start; inside it, start comes
    /// without a consent call. The token comes from RecordingMobile, although this test does not
    /// start mobile analytics.
    /// </summary>
    [Theory]
    [InlineData(false, "non-gdpr start uninstall token-1")]
    [InlineData(true, "start uninstall token-1")]
    public void Attribution_starts_on_the_first_consent_asks_consent_only_outside_the_rules_and_takes_the_push_token(
        bool gdpr,
        string expected
    )
    {
        VelquarinAnalytics.SetConsentData(new ConsentData(gdpr, true, true, false));
        InstallAttributionManager.Initialize();
        // Turns the region round after the start. If attribution still reacted to consent, a
        // second start or another consent call would appear in the recorded text.
        VelquarinAnalytics.SetConsentData(new ConsentData(!gdpr, false, false, false));

        Assert.Equal(expected, string.Join(' ', _attribution.Calls));
        Assert.Equal("Organic", InstallAttributionManager.AttributionData.CurrentValue!.status);
        // The conversion data has no campaign key, which reads as empty text and not as null. Its
        // media_source is a number, and that must not stop the status from being read.
        Assert.Equal("", InstallAttributionManager.AttributionData.CurrentValue!.campaign);
    }

    /// <summary>
    /// Finish and PopupOpened get names of their own with a prefix, while None falls back to the
    /// plain name of the enum value.
    /// </summary>
    [Theory]
    [InlineData(AdEventContext.Finish, "af_ad_finished")]
    [InlineData(AdEventContext.PopupOpened, "af_ad_popupOpened")]
    [InlineData(AdEventContext.None, "None")]
    public void Attribution_hears_ad_interactions_by_their_own_names(AdEventContext context, string name)
    {
        // No consent is given in this test, and the events are still expected to reach the
        // service.
        InstallAttributionManager.Initialize();
        // Set before logging because the state of the connection becomes a parameter of the
        // interaction event.
        Application.IsReachable = false;

        VelquarinAnalytics.Log(new InstallAttributionAdInteractionEvent(context, "Patron"));
        VelquarinAnalytics.Log(new InstallAttributionGenericEvent("af_total_time_20"));
        // Expected to leave no trace: the list below holds the two attribution events and nothing
        // about gold.
        VelquarinAnalytics.Log(new ReceivedGoldEvent(false, 1));

        Assert.Equal(
            [$"{name} af_adrev_ad_type=rewarded placement=Patron connection=false", "af_total_time_20"],
            _attribution.Events
        );
    }

    /// <summary>
    /// Carries a bool and a number under a mask for mobile analytics alone, to see how that back
    /// end passes on values that are not text.
    /// </summary>
    private readonly record struct FlagEvent(bool on) : IAnalyticsEvent
    {
        public AnalyticsMask AnalyticsMask => AnalyticsMask.MobileAnalytics;
        public string ID => "flag";

        public void FillParameters(IEventParameters parameters)
        {
            parameters.Add("on", on);
            parameters.Add("count", 1);
        }
    }

    /// <summary>
    /// Puts the name first and then key=value pairs in the order received, so the tests also pin
    /// the order of parameters.
    /// </summary>
    private static string Line(string name, IEnumerable<KeyValuePair<string, object>> parameters) =>
        string.Join(' ', parameters.Select(p => $"{p.Key}={p.Value}").Prepend(name));

    /// <summary>
    /// Records events and ignores the other calls, so a test here sees nothing of user properties,
    /// purchases or levels.
    /// </summary>
    private sealed class RecordingProduct : IProductAnalyticsService
    {
        public List<string> Events { get; } = [];

        public void Start(string applicationKey) { }

        public void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
            Events.Add(Line(name, parameters));

        public void TutorialStep(int step) { }

        public void SetUserProperty(string key, long value) { }

        public void SetUserProperty(string key, string value) { }

        public void IncrementUserProperty(string key, long value) { }

        public void VirtualCurrencyPayment(
            string purchaseId,
            string purchaseType,
            int amount,
            int price,
            string currency
        ) { }

        public void CurrencyAccrual(string currency, int amount, string source, bool bought) { }

        public void LevelUp(int level, IReadOnlyDictionary<string, long> resources) { }

        public void SetUserId(string userId) { }

        public void Referrer(IReadOnlyDictionary<string, string> properties) { }

        public void GetDeviceId(Action<string> callback) => callback("device");
    }

    private sealed class RecordingMobile : IMobileAnalyticsService
    {
        /// <summary>
        /// Can be set at creation only, so a test that wants an unavailable service has to build a
        /// new one and assign it to PlatformProviders.
        /// </summary>
        public int Status { get; init; } = IMobileAnalyticsService.Available;
        public List<string> Events { get; } = [];
        public List<string> Crashes { get; } = [];

        public void CheckDependencies(Action<int> callback) => callback(Status);

        public void EnableCollection() { }

        public void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
            Events.Add(Line(name, parameters));

        /// <summary>
        /// Log lines and exceptions share one list with different prefixes, so a test sees both
        /// kinds and their order.
        /// </summary>
        public void CrashLog(string message) => Crashes.Add($"log {message}");

        public void RecordException(Exception exception) => Crashes.Add($"exception {exception.Message}");

        /// <summary>
        /// Hands over a token inside the call itself, so no waiting is needed before it shows up in
        /// the attribution calls.
        /// </summary>
        public void ListenPushTokens(Action<string> handler) => handler("token-1");
    }

    private sealed class RecordingAttribution : IAttributionService
    {
        /// <summary>
        /// Set by Initialize and used by Start, so calling Start first would throw.
        /// </summary>
        private IAttributionReceiver? _receiver;
        public List<string> Events { get; } = [];
        public List<string> Calls { get; } = [];

        public void SetDebug(bool debug) { }

        public void Initialize(string developerKey, string appId, IAttributionReceiver receiver) =>
            _receiver = receiver;

        public void CollectStoredConsent(bool collect) { }

        public void SetGdprConsent(bool forDataUsage, bool forAdsPersonalization) => Calls.Add("gdpr");

        public void SetNonGdprConsent() => Calls.Add("non-gdpr");

        public void Start()
        {
            Calls.Add("start");
            // Answers within Start, so the attribution data can be read without stepping the
            // engine.
            _receiver!.OnConversionDataSuccess("""{"af_status":"Organic","media_source":7}""");
        }

        public void SetMinTimeBetweenSessions(int seconds) { }

        public void Event(string name, IReadOnlyDictionary<string, string> parameters) =>
            Events.Add(string.Join(' ', parameters.Select(p => $"{p.Key}={p.Value}").Prepend(name)));

        public string GetDeviceId() => "device";

        public void SetCustomerUserId(string id) { }

        public void SetUninstallToken(string token) => Calls.Add($"uninstall {token}");

        public void DebugLog(string tag, string text) { }

        /// <summary>
        /// Leaves the parsing to the local service, so the conversion text above goes through real
        /// JSON reading and not a prepared map.
        /// </summary>
        public IReadOnlyDictionary<string, object?> ToMap(string text) => new LocalAttribution().ToMap(text);
    }
}
