// The engine and the game are static, so the tests of one process run one at a time.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Korvel.Testing;

/// <summary>
/// A freshly launched engine on a stepped clock and a data folder of its own. A logged error that the test did not
/// expect fails it. Tests step frames rather than await.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<LogEntry> _logged = [];
    private readonly SynchronizationContext? _runnerContext = SynchronizationContext.Current;

    protected EngineTest() => Launch();

    protected SteppedClock Clock { get; } = new();
    protected string DataPath { get; } = Directory.CreateTempSubdirectory("korvel-test").FullName;
    protected IReadOnlyList<LogEntry> Logged => _logged;

    public virtual void Dispose()
    {
        EngineLoop.Quit();
        SynchronizationContext.SetSynchronizationContext(_runnerContext);
        Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
        if (_logged.Find(entry => entry.Level == LogLevel.Error) is { } error)
            Assert.Fail($"Unexpectedly logged {error}");
    }

    protected void Step(int frames = 1) => Clock.Step(frames);

    protected void Advance(double seconds) => Step((int)Math.Round(seconds * EngineLoop.FramesPerSecond));

    protected void StepUntil(Func<bool> condition, double maxSeconds = 60)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > maxSeconds * EngineLoop.FramesPerSecond)
                Assert.Fail($"The condition did not hold within {maxSeconds} s.");
            Step();
        }
    }

    /// <summary>Steps until the task ends, and throws its error.</summary>
    protected void Finish(Task task)
    {
        StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    protected T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Requires that errors with this text have been logged, and forgives them.</summary>
    protected void ExpectError(string text)
    {
        var found = _logged.RemoveAll(entry => entry.Level == LogLevel.Error && entry.Message.Contains(text));
        Assert.True(found > 0, $"No error with '{text}' was logged.");
    }

    /// <summary>Quits, lets time pass, and launches again on the same data folder.</summary>
    protected void Relaunch(TimeSpan absence = default)
    {
        EngineLoop.Quit();
        Clock.Skip(absence);
        Launch();
    }

    private void Launch()
    {
        EngineLoop.Launch(new LaunchOptions(DataPath, Clock) { Seed = 1 });
        Log.Written += _logged.Add;
    }
}
