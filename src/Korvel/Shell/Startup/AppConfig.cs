using Korvel.Core.Scenes;

namespace Korvel.Shell.Startup;

/// <summary>The authored application settings: what start-up creates, and when a return reloads the game.</summary>
public sealed class AppConfig : AuthoredAsset, IExactPathConfig
{
    public const string Path = "Configs/AppConfig";

    /// <summary>The store page of the game; the technical message sends the player there.</summary>
    public const string StorePage = "https://korvel.example/store";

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

    public string StoreURL() => StorePage;
}
