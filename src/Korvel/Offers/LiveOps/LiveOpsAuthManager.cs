using Korvel.Platform.Services;

namespace Korvel.Offers.LiveOps;

/// <summary>Signs the player in to the live-operations service, once at a time.</summary>
public sealed class LiveOpsAuthManager(LiveOpsController liveOpsController)
{
    private readonly LiveOpsController liveOpsController = liveOpsController;
    private bool authenticated;
    private bool authenticating;

    public bool IsAuthenticated => authenticated;

    /// <summary>Calls back whether the player is signed in; false at once while the service is not ready or busy.</summary>
    public void AuthWithDeviceId(Action<bool> callback)
    {
        if (!CanAuthenticate())
        {
            callback(false);
            return;
        }
        authenticating = true;
        PlatformProviders.LiveOps.SignInWithDeviceId(answer => OnAnswer(answer.Success, callback));
    }

    /// <summary>Signs in under a generated name with the settings' password.</summary>
    public void AuthWithRandomUserId(Action<bool> callback)
    {
        if (!CanAuthenticate())
        {
            callback(false);
            return;
        }
        authenticating = true;
        var password = liveOpsController.Settings?.randomUserPassword ?? "";
        PlatformProviders.LiveOps.SignIn(Guid.Empty.ToString("N"), password, answer =>
            OnAnswer(answer.Success, callback)
        );
    }

    public void SignOut()
    {
        if (authenticating)
            return;
        PlatformProviders.LiveOps.SignOut();
        authenticated = false;
    }

    private bool CanAuthenticate() => liveOpsController.IsInited && !authenticating && !authenticated;

    private void OnAnswer(bool success, Action<bool> callback)
    {
        authenticating = false;
        authenticated = success;
        callback(success);
    }
}
