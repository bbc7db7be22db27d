/*
 * Starts the platform's online services and answers the caller with a single bool. The static
 * manager creates the mobile implementation on first use, keeps it and forwards to it; that one
 * awaits the platform service, while the dummy answers false at once. An initialization error is
 * reported and turned into false, so a start-up step waiting on the callback still goes on.
 */
using Korvel.Analytics.Backends;
using Korvel.Platform.Services;

namespace Korvel.Analytics.Online;

public abstract class OnlineServicesImplementation
{
    public abstract void Initialize(Action<bool> callback);
}

/// <summary>Starts the online services in the production environment; a failure goes to the crash reporter.</summary>
public sealed class OnlineServicesMobile : OnlineServicesImplementation
{
    public const string ENVIRONMENT_PRODUCTION = "production";
    public const string ENVIRONMENT_DEV = "dev";
    public const string FailureMessage = "Не удалось инициализировать онлайн-сервисы";

    public override void Initialize(Action<bool> callback) => Run(callback).Forget();

    private static async Task Run(Action<bool> callback)
    {
        var success = false;
        try
        {
            await PlatformProviders.OnlineServices.InitializeAsync(ENVIRONMENT_PRODUCTION);
            success = true;
        }
        catch (Exception error)
        {
            MobileAnalyticsManager.HandleException(error, FailureMessage);
        }
        // Kept outside the try, so an error thrown by the callback is not reported as a failed
        // start.
        callback(success);
    }
}

public sealed class OnlineServicesDummy : OnlineServicesImplementation
{
    public override void Initialize(Action<bool> callback) => callback(false);
}

public static class OnlineServicesManager
{
    private static OnlineServicesImplementation? implementation;

    private static OnlineServicesImplementation Implementation => implementation ??= new OnlineServicesMobile();

    /// <summary>Calls back once with whether the services started.</summary>
    public static void Initialize(Action<bool> callback) => Implementation.Initialize(callback);

    /// <summary>
    /// Dropping the kept implementation makes the next Initialize create a new one.
    /// </summary>
    [OnLaunch]
    private static void Reset() => implementation = null;
}
