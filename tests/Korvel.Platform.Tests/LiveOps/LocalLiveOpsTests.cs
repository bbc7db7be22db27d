/*
 * Runs the local live-ops service through offers, segments, documents and accounts without a
 * server. The tests share a catalog, a listener that writes down what it hears in order, and a
 * clock they move by hand. Most begin with SignedIn, which initializes a service and signs the
 * device in, then change the time or the profile and step the engine until the listener or a
 * callback has answered.
 */
using Korvel.Platform.LiveOps;

namespace Korvel.Platform.Tests.LiveOps;

public class LocalLiveOpsTests : EngineTest
{
    /// <summary>
    /// The conditional rule stands before the one without conditions. An empty profile fails the
    /// first and lands on Interstitial/None, while a maxCenter of 1 is enough for
    /// Interstitial/Soft.
    /// </summary>
    private readonly LiveOpsCatalog _catalog = new()
    {
        gameId = "game",
        publicKey = "key",
        segments =
        [
            new LiveOpsSegmentRule
            {
                name = "Interstitial/Soft",
                conditions = [new LiveOpsProfileTest { path = "info.maxCenter", atLeast = 1 }],
            },
            new LiveOpsSegmentRule { name = "Interstitial/None" },
        ],
    };

    private readonly Listener _listener = new();
    /// <summary>
    /// The service's clock reads this field on each call, so assigning it moves time for services
    /// already running.
    /// </summary>
    private DateTime _now = new(2026, 3, 2, 12, 0, 0);

    /// <summary>
    /// The factory hands out this test's own catalog, so offers have to be added to it before
    /// SignedIn starts a service.
    /// </summary>
    public LocalLiveOpsTests() => AssetCatalog.RegisterResource(LiveOpsCatalog.ResourcePath, () => _catalog);

    private sealed class Listener : ILiveOpsListener
    {
        public readonly List<string> Heard = [];

        public void OnDataInitialized() => Heard.Add("data");

        public void OnOfferActivated(LiveOpsOfferInstance offer) => Heard.Add($"on {offer.InstanceId}");

        public void OnOfferDeactivated(LiveOpsOfferInstance offer, bool wasPurchased) =>
            Heard.Add($"off {offer.InstanceId}{(wasPurchased ? " bought" : "")}");

        public void OnSegmentUpdated(LiveOpsSegmentOption segment) => Heard.Add(segment.Name);

        public void OnDocumentConflict(LiveOpsDocument document) => Heard.Add("conflict");

        public void OnDocumentNewVersion(LiveOpsDocument document) => Heard.Add("new version");
    }

    /// <summary>
    /// Options are set before Initialize, and sign-in is asked for only once initialization has
    /// answered. The last two steps let work that follows the sign-in run before a test looks at
    /// the result. Calling it again gives a second service with the same clock and listener.
    /// </summary>
    private LocalLiveOps SignedIn(Action<LocalLiveOps>? set = null)
    {
        var service = new LocalLiveOps { Clock = () => _now, Listener = _listener };
        set?.Invoke(service);
        LiveOpsInitResponse? init = null;
        service.Initialize("game", "key", LiveOpsEnvironment.Production, r => init = r);
        StepUntil(() => init is not null);
        LiveOpsAuthResponse? auth = null;
        service.SignInWithDeviceId(r => auth = r);
        StepUntil(() => auth is not null);
        Assert.True(auth!.Success, auth.ErrorMessage);
        Step(2);
        return service;
    }

    private static LiveOpsOfferModel Model(string id) =>
        new(id, "KorvelOffer", id, "picture", new LiveOpsStoreItem(id + "_item", new LiveOpsPrice(), []));

    [Fact]
    public void An_offer_runs_on_its_schedule_and_a_bought_one_stays_bought_for_the_next_launch()
    {
        _catalog.offers.Add(
            new LiveOpsScheduledOffer
            {
                model = Model("gift"),
                startsAfterMinutes = 10,
                lastsMinutes = 60,
                repeatsEveryMinutes = 24 * 60,
            }
        );
        var service = SignedIn();
        Assert.Empty(service.ActiveOffers);

        _now = _now.AddMinutes(11);
        StepUntil(() => _listener.Heard.Contains("on gift#0"));
        var offer = Assert.Single(service.ActiveOffers);
        // The offer opened at 12:10 for an hour and the clock stands at 12:11, so 59 minutes are
        // left.
        Assert.Equal(59 * 60, offer.SecondsLeft, 1);

        service.ReportOfferPurchased(offer, null);
        Step(2);
        Assert.Contains("off gift#0 bought", _listener.Heard);

        // The offer's hour is still running, so the empty list shows that the purchase outlived
        // the service object that reported it.
        var again = SignedIn();
        Assert.Empty(again.ActiveOffers);
        _now = _now.AddDays(1);
        // It is 12:11 on the next day, a minute into the second daily run. The number after #
        // counts runs from 0, and having bought run 0 does not hold back run 1.
        Assert.Equal("gift#1", Assert.Single(again.ActiveOffers).InstanceId);
    }

    [Fact]
    public void Offers_end_before_others_begin_on_the_tick_and_a_tick_with_nothing_new_makes_no_garbage()
    {
        _catalog.offers.Add(
            new LiveOpsScheduledOffer
            {
                model = Model("early"),
                startsAfterMinutes = 10,
                lastsMinutes = 20,
            }
        );
        _catalog.offers.Add(
            new LiveOpsScheduledOffer
            {
                model = Model("late"),
                startsAfterMinutes = 30,
                lastsMinutes = 60,
            }
        );
        SignedIn();
        _now = _now.AddMinutes(11);
        StepUntil(() => _listener.Heard.Contains("on early#0"));
        // Lets the work caused by the new offer finish, so that the measured ticks below have
        // nothing new to do.
        Advance(3);

        // The counter covers this thread alone and the expected difference is exactly zero, so a
        // single small allocation in the five ticks fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Advance(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // In one tick the first ends and the second begins, in that order.
        _now = _now.AddMinutes(20);
        // The clock goes from 12:11 to 12:31, past 12:30, when the early offer ends and the late
        // one starts.
        StepUntil(() => _listener.Heard.Contains("on late#0"));
        // Only offer entries carry a #, so the filter drops the data and segment entries heard in
        // between.
        Assert.Equal(["on early#0", "off early#0", "on late#0"], _listener.Heard.Where(h => h.Contains('#')));
    }

    [Fact]
    public void The_segment_follows_the_profile_after_every_load_and_on_request()
    {
        var service = SignedIn();
        LiveOpsDocument? profile = null;
        service.LoadDocument("DefaultProfile", d => profile = d);
        StepUntil(() => _listener.Heard.Contains("Interstitial/None"));
        Assert.Equal("{}", profile!.Json);

        service.SaveDocument("DefaultProfile", """{"info":{"maxCenter":1}}""");
        StepUntil(() => _listener.Heard.Contains("Interstitial/Soft"));
        service.SaveDocument("DefaultProfile", """{"info":{"maxCenter":2}}""");
        Step(2);
        // A maxCenter of 2 still meets "at least 1", so the segment is the same and must not be
        // announced a second time.
        Assert.Single(_listener.Heard, "Interstitial/Soft");

        // An explicit request announces the segment even though it has not changed.
        service.SendSegment();
        Step(2);
        Assert.Equal(2, _listener.Heard.Count(h => h == "Interstitial/Soft"));

        // Written in the background, the last profile is the one read back.
        LiveOpsDocument? saved = null;
        service.LoadDocument("DefaultProfile", d => saved = d);
        StepUntil(() => saved is not null);
        Assert.Equal("""{"info":{"maxCenter":2}}""", saved!.Json);
    }

    [Theory]
    [InlineData("../accounts")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_document_name_never_reaches_outside_the_player_s_folder(string name)
    {
        var service = SignedIn();
        service.SaveDocument(name, "{}");
        // Starts out as a document, so the null checked below can only have come from the
        // callback.
        LiveOpsDocument? read = new("x", "x");
        service.LoadDocument(name, d => read = d);
        Step(2);

        Assert.Null(read);
        // The accounts file is there from the sign-in; a second file in the folder would mean the
        // bad name had been saved after all.
        Assert.Single(Directory.GetFiles(LocalLiveOps.Folder), Path.Combine(LocalLiveOps.Folder, "accounts.json"));
    }

    [Fact]
    public void A_named_account_keeps_no_password_in_the_clear_and_refuses_a_wrong_one()
    {
        var service = SignedIn();
        var answers = new List<bool>();
        // The first sign-in under a new name sets its password, so it has to finish before the
        // others. Those two are sent without a wait between them, and their answers must come in
        // the order of the calls.
        service.SignIn("scout", "first secret", r => answers.Add(r.Success));
        StepUntil(() => answers.Count == 1);
        service.SignIn("scout", "wrong", r => answers.Add(r.Success));
        service.SignIn("scout", "first secret", r => answers.Add(r.Success));
        StepUntil(() => answers.Count == 3);

        Assert.Equal([true, false, true], answers);
        Assert.DoesNotContain("first secret", File.ReadAllText(Path.Combine(LocalLiveOps.Folder, "accounts.json")));
    }

    [Fact]
    public void A_switched_off_service_answers_with_its_errors_and_signs_nobody_in()
    {
        var service = new LocalLiveOps { Fails = true };
        LiveOpsInitResponse? init = null;
        service.Initialize("game", "key", LiveOpsEnvironment.Production, r => init = r);
        LiveOpsAuthResponse? auth = null;
        StepUntil(() => init is not null);
        // Sign-in is tried although initialization failed: it must still answer, or its caller
        // would wait for ever.
        service.SignInWithDeviceId(r => auth = r);
        StepUntil(() => auth is not null);

        Assert.False(init!.Success);
        Assert.Equal(LiveOpsStage.Storage, Assert.Single(service.ActiveErrors).Stage);
        Assert.False(auth!.Success);
        Assert.Equal("", service.UserId);
    }
}
