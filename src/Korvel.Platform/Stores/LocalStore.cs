using Korvel.Platform.Analytics;

namespace Korvel.Platform.Stores;

/// <summary>How a local store flow is made to fail in tests.</summary>
public enum StoreFailure
{
    None,

    /// <summary>The flow answers an error code.</summary>
    ErrorCode,

    /// <summary>The store's service raises an error instead of answering.</summary>
    Throws,
}

/// <summary>
/// The local store: the game is always its newest version, and a review flow is noted in the "store" log (the store
/// has no dialog of its own here).
/// </summary>
public sealed class LocalStore : IReviewService, IUpdateService
{
    private readonly LocalEventLog _log = new("store");

    public StoreFailure Failure { get; set; }

    public async Task<(StoreErrorCode Error, ReviewFlowInfo? Info)> RequestReviewFlow()
    {
        await Answer();
        return Failure == StoreFailure.ErrorCode
            ? (StoreErrorCode.ErrorRequestingFlow, null)
            : (StoreErrorCode.NoError, new ReviewFlowInfo("local"));
    }

    public async Task<StoreErrorCode> LaunchReviewFlow(ReviewFlowInfo info)
    {
        await Answer();
        _log.Write("review_flow");
        return StoreErrorCode.NoError;
    }

    public async Task<(StoreErrorCode Error, UpdateAvailability Availability)> RequestUpdateInfo()
    {
        await Answer();
        return Failure == StoreFailure.ErrorCode
            ? (StoreErrorCode.ErrorRequestingFlow, UpdateAvailability.Unknown)
            : (StoreErrorCode.NoError, UpdateAvailability.UpdateNotAvailable);
    }

    public async Task<StoreErrorCode> StartImmediateUpdate(bool allowAssetPackDeletion)
    {
        await Answer();
        return StoreErrorCode.ErrorUpdateUnavailable;
    }

    private async Task Answer()
    {
        await Wait.NextFrame();
        if (Failure == StoreFailure.Throws)
            throw new InvalidOperationException("The store's service is not bound.");
    }
}
