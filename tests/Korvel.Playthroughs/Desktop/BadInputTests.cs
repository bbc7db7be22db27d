/*
 * Starts the launcher as a separate process with bad arguments or no display, and checks that it
 * writes a single line to standard error and ends with the expected exit code. Each case works in
 * its own temporary folder, which Dispose removes.
 */
using System.Diagnostics;

namespace Korvel.Playthroughs.Desktop;

/// <summary>Starts the real program, with no display.</summary>
public sealed class BadInputTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("korvel-test");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("--fast", 2, "--fast")]
    [InlineData("--size 12", 2, "--size takes WxH")]
    [InlineData("--size 90000x600", 2, "--size takes WxH")]
    [InlineData("--data-dir a-file/saves", 1, "cannot be written")]
    [InlineData("--data-dir saves", 1, "needs a display")]
    public void Bad_input_gives_one_line_and_an_exit_code(string arguments, int exitCode, string message)
    {
        Assert.SkipWhen(
            message.Contains("display") && !OperatingSystem.IsLinux(),
            "Only Linux can be without a display."
        );
        // A plain file stands where the third kind of path needs a folder, so a-file/saves cannot
        // be created.
        File.WriteAllText(Path.Combine(_folder.FullName, "a-file"), "");
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(Korvel.Desktop.Startup.GameLauncher).Assembly.Location, .. arguments.Split(' ')]
        )
        {
            WorkingDirectory = _folder.FullName,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = "",
                ["WAYLAND_DISPLAY"] = "",
                ["XDG_CACHE_HOME"] = _folder.FullName,
            },
        };

        using var program = Process.Start(start)!;
        // Standard error is read to its end before the wait: a program blocked on a full pipe
        // would never exit.
        var lines = program.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        program.WaitForExit();

        Assert.Contains(message, Assert.Single(lines));
        Assert.Equal(exitCode, program.ExitCode);
    }
}
