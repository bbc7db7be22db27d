using System.Diagnostics;
using Xunit.Runner.Common;
using Xunit.Sdk;

namespace Korvel.Playthroughs.Processes;

/// <summary>
/// Another process of this program that runs one part of the test cases, handed over in xUnit's own serialization, and
/// writes every message of its run as a line of JSON, which is read back here. Its messages carry this process's ids.
/// </summary>
internal sealed class WorkerProcess
{
    private const int KeptErrorCharacters = 4000;

    private readonly IReadOnlyCollection<ITestCase> _part;
    private readonly ProcessStartInfo _start;
    private readonly CancellationToken _cancellation;
    private readonly HashSet<string> _finishedCases = [];
    private string _errors = "";
    private int _exitCode;

    public WorkerProcess(
        string assemblyPath,
        IReadOnlyCollection<ITestCase> part,
        ExplicitOption explicitOption,
        CancellationToken? cancellation
    )
    {
        _part = part;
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
        foreach (var testCase in part)
        {
            _start.ArgumentList.Add("-run");
            _start.ArgumentList.Add(SerializationHelper.Instance.Serialize(testCase));
        }
        _start.Environment[PlaythroughFramework.ProcessesVariable] = "1";
    }

    public int Failed { get; private set; }
    public int NotRun { get; private set; }
    public int Skipped { get; private set; }
    public int Total { get; private set; }

    /// <summary>The cases it was given and did not finish: all of them if it never started.</summary>
    public List<ITestCase> Unfinished => [.. _part.Where(testCase => !_finishedCases.Contains(testCase.UniqueID))];

    /// <summary>Why it left cases unfinished.</summary>
    public string Fault =>
        $"The process given this test and {_part.Count - 1} others ended with code {_exitCode} "
        + $"when it had finished {_finishedCases.Count} of them."
        + (_errors.Length > 0 ? $" It wrote:\n{_errors}" : "");

    /// <summary>Runs it to its end, handing on each message it reports.</summary>
    public async Task Run(Action<IMessageSinkMessage> report)
    {
        using var process = Process.Start(_start)
            ?? throw new InvalidOperationException($"{_start.FileName} did not start.");
        using var stop = _cancellation.Register(() => process.Kill(entireProcessTree: true));
        var errors = process.StandardError.ReadToEndAsync(CancellationToken.None);
        while (await process.StandardOutput.ReadLineAsync(CancellationToken.None) is { } line)
        {
            // Lines that are no message are what the game printed; the error stream tells more.
            if (MessageSinkMessageDeserializer.Deserialize(line, null) is { } message)
                report(Count(message));
        }
        await process.WaitForExitAsync(CancellationToken.None);
        _exitCode = process.ExitCode;
        var text = await errors;
        _errors = text.Length > KeptErrorCharacters ? text[^KeptErrorCharacters..] : text;
    }

    private IMessageSinkMessage Count(IMessageSinkMessage message)
    {
        switch (message)
        {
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
        return message;
    }
}
