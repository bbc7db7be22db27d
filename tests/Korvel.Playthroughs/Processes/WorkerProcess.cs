using System.Diagnostics;
using System.IO.Pipes;
using Xunit.Runner.Common;
using Xunit.Sdk;

namespace Korvel.Playthroughs.Processes;

/// <summary>
/// Another process of this program, which takes classes of test cases from the queue one at a time through a pipe of
/// its own, each case in xUnit's own serialization, and writes every message of its runs as a line of JSON on its
/// standard output, which is read back here. Its messages carry this process's ids. (Its standard input is the
/// runner's, which reads it for commands.)
/// </summary>
internal sealed class WorkerProcess
{
    /// <summary>Set for a worker to the name of the pipe that hands it what to run, rather than what it finds.</summary>
    public const string WorkerVariable = "KORVEL_TEST_WORKER";

    private static int _started;

    private const int KeptErrorCharacters = 4000;

    private readonly ProcessStartInfo _start;
    private readonly string _pipeName;
    private readonly CancellationToken _cancellation;
    private readonly List<ITestCase> _given = [];
    private List<ITestCase> _lastGiven = [];
    private readonly HashSet<string> _finishedCases = [];
    private string _errors = "";
    private string _reported = "";
    private int _exitCode;

    public WorkerProcess(string assemblyPath, ExplicitOption explicitOption, CancellationToken? cancellation)
    {
        _cancellation = cancellation ?? CancellationToken.None;
        _start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Environment.CurrentDirectory,
        };
        // Started through the host, the program is the assembly that follows it.
        if (Path.GetFileNameWithoutExtension(_start.FileName) == "dotnet")
            _start.ArgumentList.Add(assemblyPath);
        foreach (var argument in new[] { "-automated", "async", "-noColor", "-noLogo", "-explicit" })
            _start.ArgumentList.Add(argument);
        _start.ArgumentList.Add(explicitOption.ToString().ToLowerInvariant());
        _pipeName =
            $"korvel-tests-{Environment.ProcessId}-{Interlocked.Increment(ref _started)}-{Path.GetRandomFileName()}";
        _start.Environment[WorkerVariable] = _pipeName;
    }

    public int Failed { get; private set; }
    public int NotRun { get; private set; }
    public int Skipped { get; private set; }
    public int Total { get; private set; }

    /// <summary>
    /// The cases it was handed and did not finish; when it reported an error between two classes, those of the class
    /// it ran last, so that the error fails the run as it would end a single process.
    /// </summary>
    public List<ITestCase> Unfinished =>
        _given.Where(testCase => !_finishedCases.Contains(testCase.UniqueID)).ToList() is { Count: 0 }
        && _reported.Length > 0
            ? _lastGiven
            : [.. _given.Where(testCase => !_finishedCases.Contains(testCase.UniqueID))];

    /// <summary>
    /// Why it left cases unfinished: the errors it reported, such as the exception that no thread caught, on which
    /// the runner ends the process with code 2 having said so only in a message, and what it wrote on its error stream.
    /// </summary>
    public string Fault =>
        $"The process given this test and {_given.Count - 1} others ended with code {_exitCode} "
        + $"when it had finished {_finishedCases.Count} of them."
        + (_reported.Length > 0 ? $" It reported:\n{_reported}" : "")
        + (_errors.Length > 0 ? $" It wrote:\n{_errors}" : "");

    /// <summary>
    /// Runs it to its end, handing on each message it reports: every class it finishes, marked by the end of its run,
    /// earns it the next, and an empty queue closes its pipe.
    /// </summary>
    public async Task Run(TestQueue<ITestCase> queue, Action<IMessageSinkMessage> report)
    {
        await using var pipe = new NamedPipeServerStream(
            _pipeName,
            PipeDirection.Out,
            1,
            PipeTransmissionMode.Byte,
            PipeOptions.Asynchronous
        );
        using var process = Process.Start(_start)
            ?? throw new InvalidOperationException($"{_start.FileName} did not start.");
        using var stop = _cancellation.Register(() => process.Kill(entireProcessTree: true));
        var errors = process.StandardError.ReadToEndAsync(CancellationToken.None);
        using var ended = new CancellationTokenSource();
        var exit = process
            .WaitForExitAsync(CancellationToken.None)
            .ContinueWith(_ => ended.Cancel(), TaskScheduler.Default);
        StreamWriter? input = null;
        try
        {
            await pipe.WaitForConnectionAsync(ended.Token);
            input = new StreamWriter(pipe);
            await HandNext(queue, input);
        }
        catch (OperationCanceledException) when (ended.IsCancellationRequested)
        {
            // It ended before it asked for work, so it was handed none.
        }
        while (await process.StandardOutput.ReadLineAsync(CancellationToken.None) is { } line)
        {
            // Lines that are no message are what the game printed; the error stream tells more.
            if (MessageSinkMessageDeserializer.Deserialize(line, null) is not { } message)
                continue;
            Count(message);
            report(message);
            // No thread caught an exception: the runner says so and would end the process once its run is over,
            // as though its cases had passed. It is stopped here, and what it had still to finish fails with it.
            if (message is IErrorMessage)
            {
                process.Kill(entireProcessTree: true);
                input = null;
                continue;
            }
            if (message is ITestAssemblyFinished && input is not null)
                await HandNext(queue, input);
        }
        await exit;
        input?.Dispose();
        _exitCode = process.ExitCode;
        var text = await errors;
        _errors = text.Length > KeptErrorCharacters ? text[^KeptErrorCharacters..] : text;
    }

    /// <summary>In a worker: runs each class that the pipe named by its variable hands it, until the pipe closes.</summary>
    public static async Task RunHanded(string pipeName, Func<IReadOnlyCollection<ITestCase>, ValueTask> run)
    {
        await using var pipe = new NamedPipeClientStream(".", pipeName, PipeDirection.In);
        await pipe.ConnectAsync(TimeSpan.FromSeconds(30), CancellationToken.None);
        using var input = new StreamReader(pipe);
        while (await ReadClass(input) is { Count: > 0 } handed)
            await run(handed);
    }

    /// <summary>One case a line, and an empty line after the class; nothing once the pipe is closed.</summary>
    private static async Task<List<ITestCase>> ReadClass(StreamReader input)
    {
        var testCases = new List<ITestCase>();
        while (await input.ReadLineAsync() is { Length: > 0 } line)
            testCases.Add(
                SerializationHelper.Instance.Deserialize<ITestCase>(line)
                    ?? throw new InvalidOperationException($"No test case is serialized as {line}.")
            );
        return testCases;
    }

    private async Task HandNext(TestQueue<ITestCase> queue, StreamWriter input)
    {
        if (!queue.TryTake(out var testCases))
        {
            input.Close();
            return;
        }
        _given.AddRange(testCases);
        _lastGiven = testCases;
        try
        {
            foreach (var testCase in testCases)
                await input.WriteLineAsync(SerializationHelper.Instance.Serialize(testCase));
            await input.WriteLineAsync();
            await input.FlushAsync(CancellationToken.None);
        }
        catch (IOException)
        {
            // It has ended already: the cases it was handed stay unfinished and are failed with its fault.
        }
    }

    private void Count(IMessageSinkMessage message)
    {
        switch (message)
        {
            case IErrorMessage error when _reported.Length < KeptErrorCharacters:
                _reported +=
                    $"{ExceptionUtility.CombineMessages(error)}\n{ExceptionUtility.CombineStackTraces(error)}\n";
                break;
            case ITestCaseFinished finished:
                _finishedCases.Add(finished.TestCaseUniqueID);
                break;
            case ITestFailed:
                Failed++;
                Total++;
                break;
            case ITestSkipped:
                Skipped++;
                Total++;
                break;
            case ITestNotRun:
                NotRun++;
                Total++;
                break;
            case ITestPassed:
                Total++;
                break;
        }
    }
}
