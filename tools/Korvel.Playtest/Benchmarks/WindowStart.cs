using System.Diagnostics;
using System.Globalization;
using Korvel.Desktop.Startup;

namespace Korvel.Playtest.Benchmarks;

/// <summary>
/// Starts the real program in its window on a new data folder, as a player would, and reads back from its log how long
/// it took from the process's start to the first frame that showed the HUD.
/// </summary>
internal static class WindowStart
{
    private const int TimeoutSeconds = 120;

    /// <summary>How long a start may take to keep its list of methods once its HUD has shown.</summary>
    private static readonly TimeSpan KeepingTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Two starts, each on a new data folder: the first keeps the list of the methods that its start compiles, which the
    /// second, as every later start of the same build on this machine, has compiled ahead. The two share a cache
    /// folder of their own, so that the first has no list and the second reads the first's, whatever other builds on
    /// the machine keep in theirs.
    /// </summary>
    public static ((double Seconds, string Steps) First, (double Seconds, string Steps) Later) MeasureTwice()
    {
        var cache = Directory.CreateTempSubdirectory("korvel-cache").FullName;
        try
        {
            return (Measure(cache), Measure(cache));
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    /// <param name="cache">The folder for the program's caches, where it keeps the list of its start's methods.</param>
    /// <returns>The seconds, and the log's line with each step's time.</returns>
    public static (double Seconds, string Steps) Measure(string cache)
    {
        var folder = Directory.CreateTempSubdirectory("korvel-start").FullName;
        try
        {
            return Run(folder, cache);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (double, string) Run(string folder, string cache)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Korvel.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in (string[])[program, "--data-dir", folder])
            start.ArgumentList.Add(argument);
        start.Environment["XDG_CACHE_HOME"] = cache;
        var list = new FileInfo(Path.Combine(cache, "korvel", StartProfile.FileName));
        var keptBefore = list.Exists ? list.LastWriteTimeUtc : DateTime.MinValue;
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game could not start.");
        try
        {
            var log = Path.Combine(folder, "korvel.log");
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed.TotalSeconds < TimeoutSeconds)
            {
                if (Line(log) is { } line)
                {
                    // The list is kept just after the HUD, on a worker; ended before that, the start would leave the
                    // next one nothing, where a player's game runs on and keeps it.
                    AwaitKept(list, keptBefore, game);
                    return (Seconds(line), line);
                }
                if (game.HasExited)
                    throw new InvalidOperationException(
                        $"The game ended with {game.ExitCode} before its HUD showed: {game.StandardError.ReadToEnd()}"
                    );
                Thread.Sleep(20);
            }
            throw new TimeoutException($"The game showed no HUD within {TimeoutSeconds} s.");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
        }
    }

    private static void AwaitKept(FileInfo list, DateTime keptBefore, Process game)
    {
        // A runtime that compiles nothing ahead, as on one processor, keeps no list: the wait then runs out.
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < KeepingTimeout && !game.HasExited)
        {
            list.Refresh();
            if (list.Exists && list.LastWriteTimeUtc > keptBefore)
                return;
            Thread.Sleep(20);
        }
    }

    private static string? Line(string log)
    {
        if (!File.Exists(log))
            return null;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var text = reader.ReadToEnd();
        var at = text.IndexOf(StartTimeline.Heading, StringComparison.Ordinal);
        var end = at < 0 ? -1 : text.IndexOf('\n', at);
        return end < 0 ? null : text[at..end].TrimEnd();
    }

    private static double Seconds(string line) =>
        double.Parse(line[StartTimeline.Heading.Length..].TrimStart().Split(' ')[0], CultureInfo.InvariantCulture);
}
