using System.Diagnostics;
using Xunit.Sdk;
using Xunit.v3;

namespace Korvel.Playthroughs.Processes;

/// <summary>
/// Passes on this process's messages and those of the worker processes as one run. The run here is one run of xUnit's
/// for each class it takes; the workers start when the first of them does. Every later start and every end of a run,
/// here or in a worker, is held back, and one end with the summed counts closes the whole.
/// </summary>
internal sealed class MergingSink(IMessageSink inner, IReadOnlyList<WorkerProcess> workers, TestQueue<ITestCase> queue)
    : IMessageSink,
        IMessageBus
{
    private readonly Lock _sending = new();
    private readonly List<Task> _running = [];
    private readonly Stopwatch _sinceStart = new();
    private string? _assembly;
    private int _failed;
    private int _notRun;
    private int _skipped;
    private int _total;

    public bool OnMessage(IMessageSinkMessage message)
    {
        switch (message)
        {
            case ITestAssemblyStarting when _assembly is null:
                _assembly = ((ITestAssemblyStarting)message).AssemblyUniqueID;
                var goOn = Send(message);
                _sinceStart.Start();
                foreach (var worker in workers)
                    _running.Add(worker.Run(queue, FromWorker));
                return goOn;
            case ITestAssemblyStarting:
                return true;
            case ITestAssemblyFinished end:
                _failed += end.TestsFailed;
                _notRun += end.TestsNotRun;
                _skipped += end.TestsSkipped;
                _total += end.TestsTotal;
                return true;
            default:
                return Send(message);
        }
    }

    /// <summary>
    /// Waits for the workers, fails whatever a worker left unfinished (a worker that died takes no test with it
    /// unseen), and ends the run.
    /// </summary>
    public async Task Finish()
    {
        await Task.WhenAll(_running);
        var assembly = _assembly ?? throw new InvalidOperationException("The run here never started.");
        foreach (var worker in workers)
        {
            _failed += worker.Failed;
            _notRun += worker.NotRun;
            _skipped += worker.Skipped;
            _total += worker.Total;
            if (worker.Unfinished is not { Count: > 0 } unfinished)
                continue;
            var summary = XunitRunnerHelper.FailTestCases(
                this,
                new CancellationTokenSource(),
                unfinished,
                new InvalidOperationException(worker.Fault),
                sendTestCollectionMessages: true,
                sendTestClassMessages: true,
                sendTestMethodMessages: true,
                sendTestCaseMessages: true,
                sendTestMessages: true
            );
            _failed += summary.Failed;
            _total += summary.Total;
        }
        Send(
            new TestAssemblyFinished
            {
                AssemblyUniqueID = assembly,
                ExecutionTime = (decimal)_sinceStart.Elapsed.TotalSeconds,
                FinishTime = DateTimeOffset.Now,
                TestsFailed = _failed,
                TestsNotRun = _notRun,
                TestsSkipped = _skipped,
                TestsTotal = _total,
            }
        );
    }

    bool IMessageBus.QueueMessage(IMessageSinkMessage message) => Send(message);

    void IDisposable.Dispose() { }

    /// <summary>Everything within a test collection, and errors; the workers' own frames of their runs are not passed on.</summary>
    private void FromWorker(IMessageSinkMessage message)
    {
        if (message is ITestCollectionMessage or IErrorMessage)
            Send(message);
    }

    private bool Send(IMessageSinkMessage message)
    {
        lock (_sending)
            return inner.OnMessage(message);
    }
}
