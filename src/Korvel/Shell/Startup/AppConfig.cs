using Korvel.Core.Scenes;

namespace Korvel.Shell.Startup;

/// <summary>The authored application settings: what start-up creates, and when a return reloads the game.</summary>
public sealed class AppConfig : AuthoredAsset, IExactPathConfig
{
    public const string Path = "Configs/AppConfig";

    /// <summary>The application's identifier in the store.</summary>
    public const string BundleIdentifier = "korvel";

    /// <summary>Entity-builder ids created in the temporary application dimension at start-up.</summary>
    public int[] configs = [];

    /// <summary>Seconds of absence after which a return reloads the game.</summary>
    public int maxInactiveTimeBeforeReload = 120;

    public long appStoreId = 111;
    public string iOSAdApplicationId = "узнать его";
    public AppLaunchContext LaunchContext = AppLaunchContext.Default;
    public string? SavePath;

    public string ExactPath => Path;

    public void ResetLaunchContext()
    {
        LaunchContext = AppLaunchContext.Default;
        SavePath = null;
    }

    /// <summary>The game's page in the store; the desktop has no store, so opening it is refused with a warning.</summary>
    public string StoreURL() => $"market://details?id={BundleIdentifier}";
}
