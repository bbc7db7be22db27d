/*
 * Tests how the start's list is recorded, kept and cleaned up in a cache folder. One test runs the
 * real program as a child process and watches the folder from outside; the other two call
 * StartProfile.Begin directly. All work in a temporary folder of their own, which Dispose deletes,
 * so a child process must be gone before its test ends.
 */
using System.Diagnostics;
using Korvel.Desktop.Startup;

namespace Korvel.Playthroughs.Desktop;

/// <summary>The list of the start's methods, kept on the machine for the next start.</summary>
public sealed class StartProfileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("korvel-start-profile");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Cache => Path.Combine(_folder.FullName, "korvel");

    private string[] Recordings => Directory.GetFiles(Cache, "start-*.jit");

    [Fact]
    [Trait("Needs", "Display")]
    public void The_program_keeps_its_starts_list_whole_under_one_name_once_the_HUD_shows()
    {
        Assert.SkipWhen(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window needs a display."
        );
        Assert.SkipWhen(Environment.ProcessorCount < 2, "One processor compiles nothing ahead, and records nothing.");
        var data = Path.Combine(_folder.FullName, "data");
        // XDG_CACHE_HOME sends the child's cache to the temporary folder, which is why Cache is
        // its "korvel" subfolder.
        var start = new ProcessStartInfo("dotnet", [typeof(GameLauncher).Assembly.Location, "--data-dir", data])
        {
            RedirectStandardError = true,
            Environment = { ["XDG_CACHE_HOME"] = _folder.FullName },
        };

        using var program = Process.Start(start)!;
        // Standard error is redirected, so it has to be drained: a full pipe would block the
        // program.
        program.ErrorDataReceived += (_, _) => { };
        program.BeginErrorReadLine();
        var kept = Path.Combine(Cache, StartProfile.FileName);
        try
        {
            var waited = Stopwatch.StartNew();
            // An early exit of the program ends the wait at once instead of after the full minute.
            while (!File.Exists(kept) && !program.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1))
                Thread.Sleep(20);
            Assert.True(File.Exists(kept), "The start's list was not kept.");
            Assert.Contains(StartTimeline.Heading, ReadShared(Path.Combine(data, "korvel.log")));
            Assert.NotEqual(0, new FileInfo(kept).Length);
            // The kept file lies in the same folder, so this also holds its name apart from the
            // start-*.jit pattern of unfinished recordings.
            Assert.Empty(Recordings);
        }
        finally
        {
            // Kill returns before the process is gone; WaitForExit keeps Dispose from deleting the
            // folder under it.
            if (!program.HasExited)
                program.Kill();
            program.WaitForExit();
        }
    }

    [Fact]
    public void A_start_clears_away_recordings_abandoned_long_ago_but_not_those_of_starts_still_running()
    {
        Directory.CreateDirectory(Cache);
        var old = Path.Combine(Cache, "start-1.jit");
        var running = Path.Combine(Cache, "start-2.jit");
        File.WriteAllText(old, "");
        File.WriteAllText(running, "");
        // Age is what tells the two files apart: both are empty, one is two hours old and the
        // other just written.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-2));

        var profile = StartProfile.Begin(Cache);
        Assert.NotNull(profile);
        // Abandon must take this start's own recording away too, or it would be listed beside the
        // running one.
        profile.Abandon();

        Assert.Equal([running], Recordings);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_costs_the_start_nothing_but_its_head_start()
    {
        // No folder can be made below a plain file, so Begin has to answer null rather than throw.
        var file = Path.Combine(_folder.FullName, "a-file");
        File.WriteAllText(file, "");

        Assert.Null(StartProfile.Begin(Path.Combine(file, "korvel")));
    }

    private static string ReadShared(string path)
    {
        // The program is still running and may hold its log open for writing, so the reader has to
        // share write access.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
