namespace Korvel.Platform.Stores;

/// <summary>The error codes of the store's review and update flows.</summary>
public enum StoreErrorCode
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    StoreNotFound,
    ErrorUpdateUnavailable,
    ErrorUserCanceled,
}

public enum UpdateAvailability
{
    Unknown,
    UpdateNotAvailable,
    UpdateAvailable,
    DeveloperTriggeredUpdateInProgress,
}

/// <summary>What the store needs to launch its rating dialog.</summary>
public sealed record ReviewFlowInfo(string Token);

/// <summary>The store's rating dialog inside the game.</summary>
public interface IReviewService
{
    Task<(StoreErrorCode Error, ReviewFlowInfo? Info)> RequestReviewFlow();

    Task<StoreErrorCode> LaunchReviewFlow(ReviewFlowInfo info);
}

/// <summary>The store's check for a newer version and its blocking update.</summary>
public interface IUpdateService
{
    Task<(StoreErrorCode Error, UpdateAvailability Availability)> RequestUpdateInfo();

    Task<StoreErrorCode> StartImmediateUpdate(bool allowAssetPackDeletion);
}
