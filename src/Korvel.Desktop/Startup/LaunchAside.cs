using System.Runtime.ExceptionServices;

namespace Korvel.Desktop.Startup;

/// <summary>
/// Launches the engine with its content and starts the first scenes' builds on a thread of its own, while the main
/// thread opens the window, which takes as long. Nothing of the window is touched until <see cref="Join"/>.
/// </summary>
public sealed class LaunchAside
{
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;

    public LaunchAside(LaunchOptions options)
    {
        _thread = new Thread(() =>
        {
            try
            {
                GameLauncher.Launch(options, null);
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

    /// <summary>Waits for the launch, makes the calling thread the main thread, and shows the launch's error, if any.</summary>
    public void Join()
    {
        _thread.Join();
        _failure?.Throw();
        EngineLoop.TakeMainThread();
    }
}
