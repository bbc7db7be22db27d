using Korvel.Content;
using Korvel.Desktop.Windowing;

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

    public static void Boot() => Stage.LoadNow(GameContent.BootScene);
}
