/*
 * Tests the in-app review prompt: its saved status, its cooldown by day, and the path from trigger
 * to rating to store or feedback. The constructor registers a settable clock, a link-recording
 * shell and a blueprint holding the review settings. Launch then builds an entity with a saved
 * status and puts a Prompt controller over it. Prompt replaces the screens with counters, so tests
 * fire its trigger, call the resolve methods as the screens would, and read what was recorded.
 */
using Korvel.Analytics.Review;
using Korvel.Engine.Frames;
using Korvel.Services.Registry;
using Korvel.Services.Utilities;
using Korvel.Services.Utility;

namespace Korvel.Tests.Analytics.Review;

public sealed class InAppReviewTests : EngineTest
{
    /// <summary>
    /// Files the prompt's blueprint in the database table built by the constructor.
    /// </summary>
    private const int PromptNumber = 40;
    private static readonly Date Start = new()
    {
        year = 2026,
        month = 1,
        day = 1,
    };

    /// <summary>
    /// Starts at nine in the morning, which leaves room for an earlier moment on the same day.
    /// Tests move it by hand, so the results do not depend on the real date.
    /// </summary>
    private readonly DayClock _clock = new() { Now = new DateTime(2026, 3, 10, 9, 0, 0) };
    private readonly Links _links = new();
    private readonly EntityBlueprint _prompt;

    public InAppReviewTests()
    {
        // The clock, shell and asset database must be in place before Launch, because the
        // controller is set up against them.
        ServicesRegistry.Register<ITimeService>(_clock);
        Application.Shell = _links;
        _prompt = new EntityBlueprint
        {
            Name = "Rate",
            controller = ClassID.InAppReviewController,
            components =
            [
                new SOInAppReviewSettings
                {
                    data = new InAppReviewSettings
                    {
                        startDate = Start,
                        goodRating = 4,
                        cooldown = 5,
                    },
                },
            ],
        };
        var database = new BlueprintDatabase { table = [new() { hash = PromptNumber, obj = _prompt }] };
        ((IAssetService)database).Register();
    }

    [Fact]
    public void The_status_is_thirteen_bytes_and_reads_back_the_same()
    {
        var ticks = new DateTime(2026, 1, 1).Ticks;
        var status = new InAppReviewStatus
        {
            alreadyRated = true,
            cooldown = 5,
            lastSeen = new DateTime(ticks, DateTimeKind.Utc),
        };
        using var stream = new MemoryStream();
        status.Save(new BinaryWriter(stream), null);

        // One byte for the flag, four for the cooldown and eight for the ticks make thirteen.
        Assert.Equal([1, 5, 0, 0, 0, .. BitConverter.GetBytes(ticks)], stream.ToArray());
        var loaded = new InAppReviewStatus();
        stream.Position = 0;
        loaded.Load(new BinaryReader(stream), null);
        // The ticks are stored without their kind, so a UTC time comes back as Unspecified.
        Assert.Equal(
            (true, 5, ticks, DateTimeKind.Unspecified),
            (loaded.alreadyRated, loaded.cooldown, loaded.lastSeen.Ticks, loaded.lastSeen.Kind)
        );
    }

    [Fact]
    public void The_cooldown_drops_once_on_a_later_day_however_many_have_passed()
    {
        // Last seen at 01:00 and launched at 09:00 on the same day: the cooldown stays at 3, but
        // last seen moves up to now.
        var status = Launch(cooldown: 3, lastSeen: _clock.Now.Date.AddHours(1)).Status;
        Assert.Equal((3, _clock.Now), (status.cooldown, status.lastSeen));

        _clock.Now = _clock.Now.AddDays(1);
        // The next day takes one off, from 3 to 2.
        Assert.Equal(2, Launch(cooldown: 3, lastSeen: status.lastSeen).Status.cooldown);

        _clock.Now = _clock.Now.AddDays(10);
        // Eleven days after the last visit the cooldown still drops by one, from 2 to 1. It
        // therefore counts days on which the game was launched, not calendar days.
        Assert.Equal(1, Launch(cooldown: 2, lastSeen: status.lastSeen).Status.cooldown);
    }

    [Fact]
    public void A_last_seen_before_the_start_counts_from_the_start()
    {
        var prompt = Launch(cooldown: 0, lastSeen: new DateTime(2020, 5, 5));
        // The 2020 date is raised to the configured start, and with no cooldown running it is not
        // moved on to the clock's time.
        Assert.Equal(Start.DateTime, prompt.Status.lastSeen);
    }

    [Fact]
    public void The_trigger_shows_the_prompt_only_when_not_rated_and_rested()
    {
        var prompt = Launch(cooldown: 0);
        prompt.Trigger.OnNext(Unit.Default);
        Assert.Equal(1, prompt.RateScreens);

        // Zero means the player skipped: the cooldown returns to the configured 5 and the prompt
        // stays unrated, so the next trigger is held back by the cooldown alone.
        prompt.OnRateResolved(0);
        prompt.Trigger.OnNext(Unit.Default);
        Assert.Equal((1, 5, false), (prompt.RateScreens, prompt.Status.cooldown, prompt.Status.alreadyRated));
        Assert.Equal([(ReviewResolveType.Skipped, 0)], prompt.Resolved);

        prompt.Status.cooldown = 0;
        prompt.OnRateResolved(5);
        // Cleared again so that the rated flag is the one thing left that can stop the prompt.
        prompt.Status.cooldown = 0;
        prompt.Trigger.OnNext(Unit.Default);
        Assert.Equal(1, prompt.RateScreens);

        prompt.Entity!.DestroyController(prompt);
        // With the flag and the cooldown both out of the way, a silent trigger proves that
        // destroying the controller ended its subscription.
        prompt.Status.alreadyRated = false;
        prompt.Trigger.OnNext(Unit.Default);
        Assert.Equal(1, prompt.RateScreens);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_good_rating_asks_the_store_and_its_page_opens_only_when_the_dialog_cannot(bool shown, int pages)
    {
        var prompt = Launch(cooldown: 0, storeAnswer: shown);
        // Four equals the configured goodRating, so this is the lowest rating that goes to the
        // store.
        prompt.OnRateResolved(4);

        Assert.Equal([(ReviewResolveType.GoodRating, 4)], prompt.Resolved);
        Assert.Equal((1, 0, true), (prompt.StoreRequests, prompt.FeedbackScreens, prompt.Status.alreadyRated));
        // The page is the fallback: it opens when the store answers false. The prompt counts as
        // rated in both cases.
        Assert.Equal(pages, _links.Opened.Count(link => link.ToString() == Prompt.Url));
    }

    [Theory]
    [InlineData(true, ReviewResolveType.BadRatingWithFeedback)]
    [InlineData(false, ReviewResolveType.BadRating)]
    public void A_bad_rating_asks_for_feedback_and_resolves_with_the_rating_given(bool feedback, ReviewResolveType type)
    {
        var prompt = Launch(cooldown: 0);
        prompt.OnRateResolved(2);
        // The rating is marked as given before any feedback arrives, so leaving the feedback
        // screen cannot bring the prompt back.
        Assert.Equal((1, 0, true), (prompt.FeedbackScreens, prompt.StoreRequests, prompt.Status.alreadyRated));
        // The result is held until the feedback screen answers, and the controller must remember
        // the 2 until then.
        Assert.Empty(prompt.Resolved);

        prompt.OnFeedbackResolved(feedback);
        Assert.Equal([(type, 2)], prompt.Resolved);
        Assert.Empty(_links.Opened);
    }

    /// <summary>
    /// Without a lastSeen the status is dated now, so the launch falls on the same day and leaves
    /// the cooldown as passed.
    /// </summary>
    private Prompt Launch(int cooldown, DateTime? lastSeen = null, bool storeAnswer = true)
    {
        // Made as a loaded entity is: its saved status first, then the controller over it.
        var entity = new Entity();
        // The blueprint carries the review settings, so it is set before the controller is made.
        entity.Blueprint.Set(_prompt);
        if (lastSeen is { } seen)
            entity.AddComponent(new InAppReviewStatus { cooldown = cooldown, lastSeen = seen });
        else
            entity.AddComponent(new InAppReviewStatus { cooldown = cooldown, lastSeen = _clock.Now });
        var prompt = entity.SetupController(new Prompt(new Store(storeAnswer)));
        entity.MainController = prompt;
        return prompt;
    }

    /// <summary>
    /// Keeps the real decision logic of InAppReviewController and overrides just its edges: the
    /// trigger, the screens, the store address and the final result.
    /// </summary>
    private sealed class Prompt : InAppReviewController
    {
        public const string Url = "https://store.example/korvel";

        public readonly Subject<Unit> Trigger = new();
        public readonly List<(ReviewResolveType, int)> Resolved = [];
        public int RateScreens;
        public int FeedbackScreens;

        public Prompt()
            : this(new Store(true)) { }

        public Prompt(Store store)
            : base(store) => Requests = store;

        private Store Requests { get; }
        public int StoreRequests => Requests.Calls;

        public override string StoreURL => Url;

        protected override Observable<Unit> TriggerObservable() => Trigger;

        protected override void ShowRateScreen() => RateScreens++;

        protected override void ShowFeedbackScreen() => FeedbackScreens++;

        protected override void OnReviewResolved(ReviewResolveType type, int rating) => Resolved.Add((type, rating));
    }

    /// <summary>
    /// Answers inside the call itself, which lets tests check the outcome straight away without
    /// stepping frames.
    /// </summary>
    private sealed class Store(bool answer) : IReviewManager
    {
        public int Calls;

        public void RequestReview(Action<bool> callback)
        {
            Calls++;
            callback(answer);
        }
    }

    private sealed class DayClock : ITimeService
    {
        public DateTime Now { get; set; }
    }

    private sealed class Links : IHostShell
    {
        public readonly List<Uri> Opened = [];
        public string Clipboard { get; set; } = "";

        public void OpenLink(Uri link) => Opened.Add(link);
    }
}
