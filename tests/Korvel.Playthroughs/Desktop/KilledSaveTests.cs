using System.Diagnostics;
using System.Runtime.InteropServices;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Desktop;

/// <summary>The real program killed over and over on one data folder, many times while it writes its save.</summary>
[Trait("Needs", "Display")]
public sealed class KilledSaveTests : IDisposable
{
    private const int Kills = 8;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("korvel-kills");

    public void Dispose() => _folder.Delete(recursive: true);

    private string AutoSave => Path.Combine(_folder.FullName, "Saves", "autosave.sav");

    private string Backup => Path.Combine(_folder.FullName, "Saves", "backup.sav");

    [Fact]
    public void Killing_the_program_while_it_saves_always_leaves_a_save_that_loads()
    {
        Assert.SkipWhen(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The program needs a display."
        );
        string gameId;
        using (var player = new Player(new PlayerOptions { DataFolder = _folder.FullName }))
        {
            WaitForGame(player);
            gameId = Game.GameInstanceController!.GameInstanceId;
            player.Quit();
        }
        Assert.True(File.Exists(AutoSave));

        var (killed, midWrite) = (0, 0);
        var log = "";
        for (var kill = 0; kill < Kills; kill++)
        {
            // A good load copies the save it loaded to the backup; with no backup to fall back on, the same bytes prove
            // that the autosave the last kill left loaded.
            var left = File.ReadAllBytes(AutoSave);
            File.Delete(Backup);
            using var program = Start();
            var loaded = Stopwatch.StartNew();
            while (!File.Exists(Backup) || !File.ReadAllBytes(Backup).AsSpan().SequenceEqual(left))
            {
                Assert.False(
                    program.WaitForExit(100),
                    $"the program ended by itself before loading, launch {kill + 1}"
                );
                Assert.True(loaded.Elapsed.TotalSeconds < 60, $"the save left by kill {kill} did not load");
            }
            program.WaitForExit(1000);

            // The quit writes the autosave 100-200 ms after the signal. Every other kill is fired as soon as the write's
            // temporary file shows, which lands it in the middle of the write now and then; the rest land at spread
            // moments of the quit.
            using var writes = new FileSystemWatcher(Path.GetDirectoryName(AutoSave)!, "*.tmp");
            if (kill % 2 == 0)
            {
                // A kill in the middle of an earlier write may have left the temporary file, which is then written again.
                writes.Created += (_, _) => TryKill(program);
                writes.Changed += (_, _) => TryKill(program);
                writes.EnableRaisingEvents = true;
            }
            var before = TemporaryFiles();
            Assert.Equal(0, Signal(program.Id, Sigterm));
            if (kill % 2 == 0)
                program.WaitForExit();
            else if (!program.WaitForExit(kill * 53 % 260))
                TryKill(program);
            program.WaitForExit();
            writes.EnableRaisingEvents = false;
            if (program.ExitCode != 0)
                killed++;
            // A temporary file that is new, or written again, is a write that the kill cut short.
            var cut = !TemporaryFiles().SetEquals(before);
            if (cut)
                midWrite++;
            log += $" {kill}:{program.ExitCode}{(cut ? " cut" : "")}";
            Assert.False(
                Directory
                    .EnumerateFiles(Path.GetDirectoryName(AutoSave)!, "*.sav")
                    .Any(path => new FileInfo(path).Length == 0),
                "an empty save was left"
            );
        }

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{killed} of {Kills} quits cut short by a kill, {midWrite} of them in the middle of the write:{log}"
        );
        Assert.True(killed >= Kills / 3, $"only {killed} quits were cut short:{log}");

        using (var player = new Player(new PlayerOptions { DataFolder = _folder.FullName }))
        {
            WaitForGame(player);
            Assert.Equal(gameId, Game.GameInstanceController!.GameInstanceId);
            player.Quit();
        }
    }

    private HashSet<(string, DateTime)> TemporaryFiles() =>
        Directory
            .EnumerateFiles(Path.GetDirectoryName(AutoSave)!, "*.tmp")
            .Select(path => (path, File.GetLastWriteTimeUtc(path)))
            .ToHashSet();

    private static bool TryKill(Process program)
    {
        try
        {
            program.Kill();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false; // it had ended already
        }
    }

    private static void WaitForGame(Player player) =>
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.GameInstanceController is not null,
            "a running game",
            maxSeconds: 30
        );

    private Process Start()
    {
        var program = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [typeof(Korvel.Desktop.Startup.GameLauncher).Assembly.Location, "--data-dir", _folder.FullName]
            )
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }
        )!;
        // Read what it writes, so that a full pipe never holds it up.
        program.OutputDataReceived += (_, _) => { };
        program.ErrorDataReceived += (_, _) => { };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        return program;
    }

    private const int Sigterm = 15;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int pid, int signal);
}
