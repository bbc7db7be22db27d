namespace Korvel.Tests.Services.Time;

/// <summary>A test that talks to loopback servers, which answer on their own threads in real time.</summary>
public abstract class NetworkTimeTest : EngineTest
{
    /// <summary>Steps frames until the task ends, with real time between frames for the servers to answer.</summary>
    protected void Network(Task task)
    {
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted && stopwatch.Elapsed < TimeSpan.FromSeconds(30))
        {
            Step();
            Thread.Sleep(4);
        }
        Finish(task);
    }

    protected T Network<T>(Task<T> task)
    {
        Network((Task)task);
        return task.Result;
    }

    protected static void Near(DateTime expected, DateTime actual, double toleranceSeconds) =>
        Assert.InRange((actual - expected).Duration().TotalSeconds, 0, toleranceSeconds);
}
