using System.Reflection;
using Xunit.Sdk;
using Xunit.v3;

[assembly: TestFramework(typeof(Korvel.Playthroughs.Processes.PlaythroughFramework))]

namespace Korvel.Playthroughs.Processes;

/// <summary>
/// xUnit's own framework, whose runs are shared out among several processes of this program, each taking the next
/// class as it gets free: the game is static, so a process plays one game at a time, and the playthroughs would
/// otherwise queue behind each other on one core.
/// </summary>
public sealed class PlaythroughFramework : XunitTestFramework
{
    /// <summary>How many processes a run may use, this one included; 1 runs everything here.</summary>
    public const string ProcessesVariable = "KORVEL_TEST_PROCESSES";

    protected override ITestFrameworkExecutor CreateExecutor(Assembly assembly) =>
        new SharedOutExecutor(base.CreateExecutor(assembly), assembly.Location, Processes());

    /// <summary>Half the cores, four at the most: the other test projects run beside these.</summary>
    private static int Processes() =>
        int.TryParse(Environment.GetEnvironmentVariable(ProcessesVariable), out var count) && count > 0
            ? count
            : Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private sealed class SharedOutExecutor(ITestFrameworkExecutor here, string assemblyPath, int processes)
        : ITestFrameworkExecutor,
            IAsyncDisposable
    {
        public async ValueTask RunTestCases(
            IReadOnlyCollection<ITestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions,
            CancellationToken? cancellationToken
        )
        {
            if (Environment.GetEnvironmentVariable(WorkerProcess.WorkerVariable) is { Length: > 0 } pipeName)
            {
                try
                {
                    await WorkerProcess.RunHanded(pipeName, handed =>
                        here.RunTestCases(handed, executionMessageSink, executionOptions, cancellationToken)
                    );
                }
                catch (Exception problem)
                {
                    // The runner keeps such an error to itself; the process that handed the classes reads this.
                    await Console.Error.WriteLineAsync(problem.ToString());
                    throw;
                }
                return;
            }

            var queue = new TestQueue<ITestCase>(testCases, testCase => testCase.TestClassName ?? "");
            var explicitOption = executionOptions.ExplicitOptionOrDefault();
            var workers = Enumerable
                .Range(0, Math.Min(processes, queue.Classes) - 1)
                .Select(_ => new WorkerProcess(assemblyPath, explicitOption, cancellationToken))
                .ToList();
            if (workers.Count == 0)
            {
                await here.RunTestCases(testCases, executionMessageSink, executionOptions, cancellationToken);
                return;
            }

            var sink = new MergingSink(executionMessageSink, workers, queue);
            while (cancellationToken is not { IsCancellationRequested: true } && queue.TryTake(out var taken))
                await here.RunTestCases(taken, sink, executionOptions, cancellationToken);
            await sink.Finish();
        }

        public ValueTask DisposeAsync() => here is IAsyncDisposable disposable ? disposable.DisposeAsync() : default;
    }
}
