using Korvel.Platform.Ads;
using Korvel.Platform.Analytics;
using Korvel.Platform.Cloud;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Online;
using Korvel.Platform.Purchases;
using Korvel.Platform.Stores;

namespace Korvel.Platform.Services;

/// <summary>
/// The outside services the game talks to. Each launch makes fresh local providers working inside the data folder;
/// tests replace or switch them to failure.
/// </summary>
public static class PlatformProviders
{
    public static IProductAnalyticsService ProductAnalytics { get; set; } = null!;
    public static IMobileAnalyticsService MobileAnalytics { get; set; } = null!;
    public static IAttributionService Attribution { get; set; } = null!;
    public static ISocialPlatformService SocialPlatform { get; set; } = null!;
    public static IAdNetwork AdNetwork { get; set; } = null!;
    public static ISavedGamesService SavedGames { get; set; } = null!;

    /// <summary>The file storage's object of the signed-in player; nothing in the game asks for one yet.</summary>
    public static Func<string, IFileStorageObject> FileStorage { get; set; } = null!;

    public static IReviewService Review { get; set; } = null!;
    public static IUpdateService Update { get; set; } = null!;
    public static IOnlineServices OnlineServices { get; set; } = null!;
    public static IPurchaseService Purchases { get; set; } = null!;
    public static ILiveOpsService LiveOps { get; set; } = null!;

    [OnLaunch(Order = OnLaunchAttribute.Foundations + 1)]
    private static void Reset()
    {
        ProductAnalytics = new LocalProductAnalytics();
        MobileAnalytics = new LocalMobileAnalytics();
        Attribution = new LocalAttribution();
        SocialPlatform = new LocalSocialPlatform();
        AdNetwork = new LocalAdNetwork();
        SavedGames = new LocalSavedGames();
        FileStorage = name => new LocalFileStorageObject(name);
        var store = new LocalStore();
        Review = store;
        Update = store;
        OnlineServices = new LocalOnlineServices();
        Purchases = new LocalPurchaseService();
        LiveOps = new LocalLiveOps();
    }
}
