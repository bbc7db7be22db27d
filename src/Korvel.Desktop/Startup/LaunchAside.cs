using System.Runtime.ExceptionServices;

namespace Korvel.Desktop.Startup;

/// <summary>
/// Launches the engine with its content and starts the window's first picture and the first scenes' builds on a thread
/// of its own, while the main thread opens the window, which takes as long. Nothing of the window is touched until
/// <see cref="Join"/>.
/// </summary>
public sealed class LaunchAside
{
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;
    private Task<SceneObject>? _still;

    public LaunchAside(LaunchOptions options)
    {
        _thread = new Thread(() =>
        {
            try
            {
                GameLauncher.Launch(options, null);
                // The window's first picture is made first of all, while the window may still be opening.
                _still = Task.Run(Korvel.Content.Screens.Hud.LoadingScreenLayout.Still);
                GameLauncher.BuildAhead(options.DataPath);
            }
            catch (Exception error)
            {
                _failure = ExceptionDispatchInfo.Capture(error);
            }
        })
        {
            Name = "Launch",
            IsBackground = true,
        };
        _thread.Start();
    }

    /// <summary>The loading screen as it first shows, made during the launch; its error shows here.</summary>
    public SceneObject Still =>
        (_still ?? throw new InvalidOperationException("The launch has not finished.")).GetAwaiter().GetResult();

    /// <summary>Waits for the launch, makes the calling thread the main thread, and shows the launch's error, if any.</summary>
    public void Join()
    {
        _thread.Join();
        _failure?.Throw();
        EngineLoop.TakeMainThread();
    }
}
