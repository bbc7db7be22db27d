using System.Reflection;
using Xunit.Sdk;
using Xunit.v3;

[assembly: TestFramework(typeof(Korvel.Playthroughs.Processes.PlaythroughFramework))]

namespace Korvel.Playthroughs.Processes;

/// <summary>
/// xUnit's own framework, whose runs are shared out among several processes of this program: the game is static, so
/// a process plays one game at a time, and the playthroughs would otherwise queue behind each other on one core.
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
            var parts = TestParts.Split(testCases, testCase => testCase.TestClassName ?? "", processes);
            if (parts.Count < 2)
            {
                await here.RunTestCases(testCases, executionMessageSink, executionOptions, cancellationToken);
                return;
            }

            var explicitOption = executionOptions.ExplicitOptionOrDefault();
            var workers = parts
                .Skip(1)
                .Select(part => new WorkerProcess(assemblyPath, part, explicitOption, cancellationToken))
                .ToList();
            var sink = new MergingSink(executionMessageSink, workers);
            await here.RunTestCases(parts[0], sink, executionOptions, cancellationToken);
            await sink.Finish();
        }

        public ValueTask DisposeAsync() => here is IAsyncDisposable disposable ? disposable.DisposeAsync() : default;
    }
}
