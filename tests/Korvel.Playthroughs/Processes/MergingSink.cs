using System.Diagnostics;
using Xunit.Sdk;
using Xunit.v3;

namespace Korvel.Playthroughs.Processes;

/// <summary>
/// Passes on this process's messages and those of the worker processes as one run: the workers start when the run
/// does, their own starts and ends of the run are dropped, and one end with the summed counts closes it.
/// </summary>
internal sealed class MergingSink(IMessageSink inner, IReadOnlyList<WorkerProcess> workers) : IMessageSink, IMessageBus
{
    private readonly Lock _sending = new();
    private readonly List<Task> _running = [];
    private readonly Stopwatch _sinceStart = new();
    private ITestAssemblyFinished? _ownEnd;

    public bool OnMessage(IMessageSinkMessage message)
    {
        switch (message)
        {
            case ITestAssemblyStarting:
                var goOn = Send(message);
                _sinceStart.Start();
                foreach (var worker in workers)
                    _running.Add(worker.Run(FromWorker));
                return goOn;
            case ITestAssemblyFinished end:
                _ownEnd = end;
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
        var own = _ownEnd ?? throw new InvalidOperationException("The run here ended without its summary.");
        var failed = own.TestsFailed;
        var notRun = own.TestsNotRun;
        var skipped = own.TestsSkipped;
        var total = own.TestsTotal;
        foreach (var worker in workers)
        {
            failed += worker.Failed;
            notRun += worker.NotRun;
            skipped += worker.Skipped;
            total += worker.Total;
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
            failed += summary.Failed;
            total += summary.Total;
        }
        Send(
            new TestAssemblyFinished
            {
                AssemblyUniqueID = own.AssemblyUniqueID,
                ExecutionTime = (decimal)_sinceStart.Elapsed.TotalSeconds,
                FinishTime = DateTimeOffset.Now,
                TestsFailed = failed,
                TestsNotRun = notRun,
                TestsSkipped = skipped,
                TestsTotal = total,
            }
        );
    }

    bool IMessageBus.QueueMessage(IMessageSinkMessage message) => Send(message);

    void IDisposable.Dispose() { }

    /// <summary>Everything within a test collection, and errors; the workers' own frame of the run is not passed on.</summary>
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
