/*
 * Starts the platform's social service and tells it when the app is activated. The manager
 * initialises once at the start and again each time the app regains focus, and OnInitialized acts
 * on the status. A first success waits for consent data before activating, while a service already
 * running is activated at once. The subscriptions and the implementation are static and last until
 * the launch hook clears them.
 */
using Korvel.Analytics.Events;
using Korvel.Platform.Analytics;
using Korvel.Platform.Services;

namespace Korvel.Analytics.Backends;

public enum InitializationStatus
{
    Failure = 0,
    Success = 1,
    AlreadyInitialized = 2,
}

public abstract class SocialPlatformImplementation
{
    public abstract void SetConsentData(ConsentData data);
    public abstract void Initialize(Action<InitializationStatus> onInitComplete);
    public abstract void Start();
    public abstract void TutorialFinished();
}

/// <summary>The game's social-platform activations, over the platform's service.</summary>
public sealed class SocialPlatformMobile : SocialPlatformImplementation
{
    private static ISocialPlatformService Service => PlatformProviders.SocialPlatform;

    /// <summary>No data-processing restrictions are asked for, whatever the consent.</summary>
    public override void SetConsentData(ConsentData data) => Service.SetDataProcessingOptions([]);

    public override void Initialize(Action<InitializationStatus> onInitComplete)
    {
        // On a return to the app this is the usual path; it answers at once, within the call.
        if (Service.IsInitialized)
        {
            onInitComplete(InitializationStatus.AlreadyInitialized);
            return;
        }
        // The service's callback carries no result, so the outcome is read from IsInitialized
        // afterwards.
        Service.Initialize(() =>
            onInitComplete(Service.IsInitialized ? InitializationStatus.Success : InitializationStatus.Failure)
        );
    }

    public override void Start() => Service.Activate();

    public override void TutorialFinished() =>
        Service.AppEvent("fb_mobile_tutorial_completion", 1f, new Dictionary<string, object> { ["fb_success"] = 1f });
}

/// <summary>Starts the social platform and reports each return of the app, once the consent is known.</summary>
public static class SocialPlatformManager
{
    private static SocialPlatformImplementation? implementation;
    private static readonly CompositeDisposable subscriptions = [];

    private static SocialPlatformImplementation Implementation => implementation ??= new SocialPlatformMobile();

    /// <summary>Calls back once, after the first initialisation has reported, whatever its status.</summary>
    public static void Initialize(Action? onInitComplete)
    {
        Implementation.Initialize(status =>
        {
            OnInitialized(status);
            onInitComplete?.Invoke();
        });
        // Call Initialize once per launch, since each call adds another focus subscription.
        // Returns pass only OnInitialized, so the caller's callback is not repeated. After a
        // failure, the next return tries again.
        subscriptions.Add(
            Application.FocusChanged.Where(focused => focused).Subscribe(_ => Implementation.Initialize(OnInitialized))
        );
    }

    public static void TutorialFinished() => Implementation.TutorialFinished();

    /// <summary>
    /// Failure has no case: nothing is activated.
    /// </summary>
    private static void OnInitialized(InitializationStatus status)
    {
        switch (status)
        {
            case InitializationStatus.AlreadyInitialized:
                Implementation.Start();
                break;
            case InitializationStatus.Success:
                // Take(1) ends the wait at the first non-null consent, so later consent changes do
                // not activate again.
                subscriptions.Add(
                    VelquarinAnalytics
                        .ConsentData.Where(data => data is not null)
                        .Take(1)
                        .Subscribe(data =>
                        {
                            // The processing options are set before activation, so that they
                            // already apply to it.
                            Implementation.SetConsentData(data!);
                            Implementation.Start();
                        })
                );
                break;
        }
    }

    [OnLaunch]
    private static void Reset()
    {
        // Clear disposes the subscriptions but leaves the collection usable; after Dispose,
        // anything added later would be disposed at once.
        subscriptions.Clear();
        implementation = null;
    }
}
