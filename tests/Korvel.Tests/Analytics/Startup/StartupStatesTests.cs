using Korvel.Analytics.Ads;
using Korvel.Analytics.Backends;
using Korvel.Analytics.Cloud;
using Korvel.Analytics.Events;
using Korvel.Analytics.Review;
using Korvel.Analytics.Startup;
using Korvel.Core.StateMachines;
using Korvel.Platform.Ads;
using Korvel.Platform.Analytics;
using Korvel.Platform.Cloud;
using Korvel.Platform.Online;
using Korvel.Platform.Services;
using Korvel.Platform.Stores;
using Korvel.Services.Registry;

namespace Korvel.Tests.Analytics;

public class StartupStatesTests : EngineTest
{
    private readonly LocalMobileAnalytics _mobile = new();
    private readonly LocalSocialPlatform _social = new();
    private readonly LocalSavedGames _cloud = new();
    private readonly LocalOnlineServices _online = new();
    private readonly LocalStore _store = new();
    private readonly LocalAdNetwork _ads = new();

    /// <summary>
    /// The states find their services through these static providers, so all must be set before a
    /// sequence is created.
    /// </summary>
    public StartupStatesTests()
    {
        PlatformProviders.MobileAnalytics = _mobile;
        PlatformProviders.SocialPlatform = _social;
        PlatformProviders.SavedGames = _cloud;
        PlatformProviders.OnlineServices = _online;
        PlatformProviders.Review = _store;
        // One store object serves both reviews and updates, so its Failure setting affects either
        // use.
        PlatformProviders.Update = _store;
        PlatformProviders.AdNetwork = _ads;
        ServicesRegistry.Register(new AdMediationSettings());
        // Both keys end in "-key", which lets one search of the logs show whether either was
        // written out.
        ServicesRegistry.Register(new ProductAnalyticsSettings { androidAppId = "product-key" });
        ServicesRegistry.Register(new InstallAttributionSettings { devKey = "attribution-key" });
    }

    /// <summary>
    /// The order counts: consent comes first, and mobile analytics starts before the online
    /// services so that their failure can be reported to it.
    /// </summary>
    private SequenceSSM RunStartup() =>
        SequenceSSM.CreateAndRun(
            new ConsentAndInitAdMediation(),
            new IosSendAdAttribution(),
            new InitMobileAnalytics(),
            new InitAnalyticsSystems(),
            new InitCloudSaves(),
            new InitOnlineServices(),
            new InAppUpdateState()
        );

    /// <summary>
    /// The update step has two entries because a returned error code and a thrown exception take
    /// different routes.
    /// </summary>
    public static TheoryData<string> Failures =>
        ["none", "ads", "mobile", "social", "cloud", "online", "update code", "update throws"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void Start_up_finishes_whichever_service_fails(string failing)
    {
        // At most one comparison is true for a given name, so a single service fails per run, and
        // "none" is the plain case.
        _ads.FailsLoads = failing == "ads";
        _mobile.Fails = failing == "mobile";
        _social.Fails = failing == "social";
        _cloud.FailsSignIn = failing == "cloud";
        _online.Fails = failing == "online";
        _store.Failure = failing switch
        {
            "update code" => StoreFailure.ErrorCode,
            "update throws" => StoreFailure.Throws,
            _ => StoreFailure.None,
        };

        var startup = RunStartup();
        StepUntil(() => startup.IsFinished);

        Assert.True(startup.IsCompleted);
        // Consent must be stored as resolved even when the ad network could not load.
        Assert.Equal(1, SettingsStore.GetInt(ConsentAndInitAdMediation.CONSENT_RESOLVED));
        // An error code passes quietly, while an exception is logged and has to be expected here.
        if (failing == "update throws")
            ExpectError("The store's service is not bound.");
    }

    [Fact]
    public void Once_consent_was_resolved_the_ad_network_finishes_in_the_background()
    {
        // Plays the part of an earlier run in which the player already answered.
        SettingsStore.SetInt(ConsentAndInitAdMediation.CONSENT_RESOLVED, 1);
        var consent = SequenceSSM.CreateAndRun(new ConsentAndInitAdMediation());

        // Completes without a single step, while consent data is still null. Start-up therefore
        // does not wait for the ad network, and the value arrives in later frames.
        Assert.True(consent.IsCompleted);
        Assert.Null(VelquarinAnalytics.ConsentData.CurrentValue);
        StepUntil(() => VelquarinAnalytics.ConsentData.CurrentValue is not null);
    }

    [Fact]
    public void The_back_ends_start_in_order_and_hear_events_by_their_masks()
    {
        var startup = RunStartup();
        StepUntil(() => startup.IsFinished);
        // One event for product analytics, one shared by product and mobile, and one for
        // attribution, so any delivery to the wrong log can be told apart.
        VelquarinAnalytics.Log(new ProductAnalyticsGenericEvent("only_product"));
        VelquarinAnalytics.Log(new ReceivedGoldEvent(realMoney: true, 25));
        VelquarinAnalytics.Log(new InstallAttributionGenericEvent("only_attribution"));

        var product = Lines((LocalProductAnalytics)PlatformProviders.ProductAnalytics);
        var mobile = File.ReadAllLines(_mobile.EventLog.FilePath);
        var attribution = Lines((LocalAttribution)PlatformProviders.Attribution);
        Assert.Contains(product, line => line.Contains("\"only_product\""));
        Assert.Contains(product, line =>
            line.Contains("\"gold_received\"") && line.Contains("\"source\":\"paid\",\"count\":25")
        );
        Assert.DoesNotContain(product, line => line.Contains("only_attribution"));
        Assert.Contains(mobile, line => line.Contains("\"gold_received\""));
        // The shared prefix "only_" catches both single-target events in one check.
        Assert.DoesNotContain(mobile, line => line.Contains("only_"));
        Assert.Contains(attribution, line => line.Contains("\"only_attribution\""));
        Assert.DoesNotContain(attribution, line => line.Contains("gold_received"));
        Assert.DoesNotContain(product.Concat(attribution), line => line.Contains("-key"));
        // The token is written some time after start-up has finished, so the log is read again
        // until it appears.
        StepUntil(() => Lines((LocalAttribution)PlatformProviders.Attribution).Any(l => l.Contains("uninstall_token")));
        // The token entry must not contain the text "local-push".
        Assert.DoesNotContain(Lines((LocalAttribution)PlatformProviders.Attribution), line =>
            line.Contains("local-push")
        );
        Assert.True(((LocalAttribution)PlatformProviders.Attribution).IsStarted);
        Assert.Equal("production", _online.Environment);
    }

    [Fact]
    public void Online_services_that_fail_are_reported_to_the_crash_reporter_once_it_runs()
    {
        _online.Fails = true;
        var startup = RunStartup();
        StepUntil(() => startup.IsFinished);

        var crashes = File.ReadAllLines(_mobile.EventLog.FilePath);
        // The failure is logged once as a message and once as an exception, both in the mobile
        // service's file.
        Assert.Single(crashes, line => line.Contains("crash_log"));
        Assert.Single(crashes, line => line.Contains("\"exception\"") && line.Contains("did not answer"));
    }

    [Theory]
    [InlineData(StoreFailure.None, true)]
    [InlineData(StoreFailure.ErrorCode, false)]
    [InlineData(StoreFailure.Throws, false)]
    public void A_review_request_answers_once_even_when_the_store_raises_an_error(StoreFailure failure, bool ran)
    {
        _store.Failure = failure;
        var answers = new List<bool>();

        // Needs no start-up sequence, just the review provider set in the constructor.
        new ReviewManager().RequestReview(answers.Add);
        Advance(1);

        // The exact list shows that the callback ran once. Both kinds of failure answer false, so
        // a caller waiting for the answer is not left hanging.
        Assert.Equal([ran], answers);
        if (failure == StoreFailure.Throws)
            ExpectError("The store's service is not bound.");
    }

    private static string[] Lines(LocalProductAnalytics service) => File.ReadAllLines(service.EventLog.FilePath);

    private static string[] Lines(LocalAttribution service) => File.ReadAllLines(service.EventLog.FilePath);
}
