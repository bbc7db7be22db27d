using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;

namespace Korvel.Playtest;

/// <summary>A launched engine with the game's content, a stepped clock, a throw-away data folder and no scene.</summary>
public sealed class Rig : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("korvel-rig");

    public Rig(GameWindow? window)
    {
        GameLauncher.Launch(new LaunchOptions(_folder.FullName, Clock) { Seed = 1 }, window);
        Log.Written += CommandRunner.PrintProblem;
    }

    public SteppedClock Clock { get; } = new();

    public void Dispose()
    {
        EngineLoop.Quit();
        _folder.Delete(recursive: true);
    }
}
