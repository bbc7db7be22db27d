using System.Diagnostics;

namespace Korvel.Tests.Services.Time;

/// <summary>A test that talks to loopback servers, which answer on their own threads in real time.</summary>
public abstract class NetworkTimeTest : EngineTest
{
    /// <summary>
    /// Steps frames until the task ends. The clock runs no faster than real time, so that a server has at least as
    /// many real seconds to answer as the request's limit counts, however busy the machine; only where no server will
    /// answer (<paramref name="silent"/>) may it run ahead, to reach the limit sooner.
    /// </summary>
    protected void Network(Task task, bool silent = false)
    {
        var stopwatch = Stopwatch.StartNew();
        var stepped = 0.0;
        while (!task.IsCompleted && stopwatch.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (silent || stepped <= stopwatch.Elapsed.TotalSeconds)
            {
                Step();
                stepped += 1.0 / EngineLoop.FramesPerSecond;
            }
            Thread.Sleep(4);
        }
        Finish(task);
    }

    protected T Network<T>(Task<T> task, bool silent = false)
    {
        Network((Task)task, silent);
        return task.Result;
    }

    protected static void Near(DateTime expected, DateTime actual, double toleranceSeconds) =>
        Assert.InRange((actual - expected).Duration().TotalSeconds, 0, toleranceSeconds);
}
