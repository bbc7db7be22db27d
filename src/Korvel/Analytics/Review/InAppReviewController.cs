using Korvel.Engine.Frames;
using Korvel.Services.Registry;
using Korvel.Services.Utilities;
using Korvel.Services.Utility;

namespace Korvel.Analytics.Review;

/// <summary>
/// The logic a rate prompt inherits: it rests for a few days after each answer, never asks again once rated, sends
/// good ratings to the store and asks bad ones for feedback. The concrete prompt supplies its trigger, screens and
/// store link.
/// </summary>
[ClassID(ClassID.InAppReviewController)]
public abstract class InAppReviewController : EntityController
{
    protected const int USER_RATING_SKIPPED = 0;

    protected readonly IReviewManager reviewManager;
    protected InAppReviewSettings settings = new();
    protected InAppReviewStatus status = new();
    private IDisposable? sub;
    private int cachedRating;

    protected InAppReviewController()
        : this(new ReviewManager()) { }

    protected InAppReviewController(IReviewManager reviewManager) => this.reviewManager = reviewManager;

    public abstract string StoreURL { get; }

    public InAppReviewStatus Status => status;

    protected abstract Observable<Unit> TriggerObservable();

    protected abstract void ShowRateScreen();

    protected abstract void ShowFeedbackScreen();

    protected virtual void OnReviewResolved(ReviewResolveType type, int rating) { }

    protected override void OnCreate()
    {
        var entity = Entity!;
        settings = entity.GetBlueprintComponent<InAppReviewSettings>()
            ?? throw new InvalidOperationException("A rate prompt's blueprint needs its review settings.");
        status = entity.GetOrAddComponent<InAppReviewStatus>();
        var start = settings.startDate.DateTime;
        if (status.lastSeen < start)
            status.lastSeen = start;
        UpdateCooldown();
        sub = TriggerObservable().Subscribe(this, static (_, prompt) => prompt.OnTrigger());
    }

    protected override void OnDestroy()
    {
        sub?.Dispose();
        sub = null;
    }

    public bool CanShowScreen() => !status.alreadyRated && status.cooldown <= 0;

    /// <summary>A rating of zero or less means the player skipped the prompt.</summary>
    public void OnRateResolved(int rating)
    {
        status.cooldown = settings.cooldown;
        if (rating <= USER_RATING_SKIPPED)
        {
            OnReviewResolved(ReviewResolveType.Skipped, rating);
            return;
        }
        status.alreadyRated = true;
        if (rating < settings.goodRating)
        {
            cachedRating = rating;
            ShowFeedbackScreen();
            return;
        }
        OnReviewResolved(ReviewResolveType.GoodRating, rating);
        reviewManager.RequestReview(this.OnStoreReviewFinished);
    }

    public void OnFeedbackResolved(bool hasFeedback) =>
        OnReviewResolved(
            hasFeedback ? ReviewResolveType.BadRatingWithFeedback : ReviewResolveType.BadRating,
            cachedRating
        );

    // Where the store cannot show its own dialog, its page is the next best place to leave the rating.
    private void OnStoreReviewFinished(bool shown)
    {
        if (!shown)
            Application.OpenLink(StoreURL);
    }

    private void OnTrigger()
    {
        if (CanShowScreen())
            ShowRateScreen();
    }

    /// <summary>Counts down one day at most per launch, and only on a later day than the one last seen.</summary>
    private void UpdateCooldown()
    {
        if (status.cooldown <= 0)
            return;
        var now = (
            ServicesRegistry.Get<ITimeService>()
            ?? throw new InvalidOperationException("A rate prompt needs a registered time service.")
        ).Now;
        var start = settings.startDate.DateTime;
        if (WholeDays(start, status.lastSeen) < WholeDays(start, now))
            status.cooldown--;
        status.lastSeen = now;
    }

    private static int WholeDays(DateTime from, DateTime to) => (int)Math.Floor((to - from).TotalDays);
}
