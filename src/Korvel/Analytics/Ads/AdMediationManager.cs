namespace Korvel.Analytics.Ads;

/// <summary>The game's advertisements: one interstitial and one rewarded unit, and the revenue of each impression.</summary>
public static class AdMediationManager
{
    private static AdMediationImplementation? implementation;

    private static AdMediationImplementation Implementation => implementation ??= new AdMediationMobile();

    public static IAdUnit Interstitial =>
        Implementation.Interstitial
        ?? throw new InvalidOperationException("Advertisements are asked for before the ad network is initialised.");

    public static IAdUnit Rewarded =>
        Implementation.Rewarded
        ?? throw new InvalidOperationException("Advertisements are asked for before the ad network is initialised.");

    /// <summary>Whether the units exist yet: screens that may open before start-up ends check it.</summary>
    public static bool HasUnits => Implementation.Rewarded is not null;

    public static bool IsDebugMode => Implementation.IsDebugMode;

    public static void RegisterHandler(IAdvertisingEventsHandler handler) => Implementation.RegisterHandler(handler);

    public static void Initialize(Action onInitComplete) => Implementation.Initialize(onInitComplete);

    public static void ShowMediationDebugger() => Implementation.ShowMediationDebugger();

    [OnLaunch]
    private static void Reset() => implementation = null;
}
