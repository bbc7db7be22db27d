using Korvel.Platform.Services;
using Korvel.Platform.Stores;

namespace Korvel.Analytics.Review;

/// <summary>Asks the store to show its rating dialog inside the game.</summary>
public interface IReviewManager
{
    /// <summary>Calls back once: true when the store's flow ran.</summary>
    void RequestReview(Action<bool> callback);
}

public sealed class ReviewManager : IReviewManager
{
    private readonly IReviewManager implementation = new AndroidReviewManager();

    public void RequestReview(Action<bool> callback) => implementation.RequestReview(callback);
}

public sealed class DummyReviewManager : IReviewManager
{
    public void RequestReview(Action<bool> callback) => callback(false);
}

/// <summary>
/// The store's review flow. An error raised by the store's service is logged and answered as false, so that whoever
/// waits hears back.
/// </summary>
public sealed class AndroidReviewManager : IReviewManager
{
    private IReviewService? reviewManager;

    public void RequestReview(Action<bool> callback) => StoreFlow.Run(Review, callback).Forget();

    private async Task<bool> Review()
    {
        reviewManager ??= PlatformProviders.Review;
        var (error, info) = await reviewManager.RequestReviewFlow();
        if (error != StoreErrorCode.NoError || info is null)
            return false;
        return await reviewManager.LaunchReviewFlow(info) == StoreErrorCode.NoError;
    }
}
