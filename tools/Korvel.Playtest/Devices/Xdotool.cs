using System.ComponentModel;
using System.Diagnostics;
using Korvel.Desktop.Startup;

namespace Korvel.Playtest.Devices;

/// <summary>Runs xdotool, which moves the display server's own pointer, while the game goes on drawing frames.</summary>
internal sealed class Xdotool(Action frame)
{
    /// <summary>The id of this process's window.</summary>
    public string FindWindow() => Run("search", "--sync", "--pid", $"{Environment.ProcessId}").Split('\n')[0].Trim();

    /// <summary>Runs one chain of xdotool commands to its end and returns what it printed.</summary>
    public string Run(params string[] words)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var word in words)
            start.ArgumentList.Add(word);

        using var process = Launch(start);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        while (!process.HasExited)
            frame();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Result
            : throw new PlainException($"xdotool {string.Join(' ', words)} failed: {errors.Result.Trim()}");
    }

    private static Process Launch(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start) ?? throw new PlainException("xdotool did not start.");
        }
        catch (Win32Exception problem)
        {
            throw new PlainException($"This needs xdotool, which could not be run: {problem.Message}");
        }
    }
}
