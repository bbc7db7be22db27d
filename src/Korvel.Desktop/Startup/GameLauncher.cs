using Korvel.Content;
using Korvel.Desktop.Windowing;
using Korvel.Services.Registry;

namespace Korvel.Desktop.Startup;

/// <summary>The one way into the game, for the program and for whatever drives it without a person.</summary>
public static class GameLauncher
{
    /// <summary>Starts the engine afresh, with all content on offer and no scene loaded.</summary>
    public static void Launch(LaunchOptions options, GameWindow? window)
    {
        EngineLoop.Launch(options);
        window?.Attach();
        GameContent.Register();
    }

    /// <summary>Registers the authored services, then loads the first scene.</summary>
    public static void Boot()
    {
        ServiceInitializer.OnBeforeSceneLoad();
        Stage.LoadNow(GameContent.BootScene);
    }
}
