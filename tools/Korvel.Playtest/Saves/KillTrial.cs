using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Korvel.Desktop.Startup;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Saves;

/// <summary>
/// The real program killed over and over on one data folder while it writes its save: as the write of the checksum
/// begins, as the write of the save begins, or at a random moment of the save on quitting. After every kill the next
/// start must load the very autosave that the kill left, whole, so that nothing committed is lost; at the end it must
/// still be the first game. The start of a trial plays in this process; the kills need only the program and the files.
/// </summary>
public sealed class KillTrial(string folder, int seed)
{
    private const int Sigterm = 15;
    private readonly Random _random = new(seed);
    private string _gameId = "";

    public int Kills { get; private set; }

    /// <summary>Quits that a kill cut short, rather than ending by themselves first.</summary>
    public int CutShort { get; private set; }

    /// <summary>Kills that left a temporary file of a write behind: they landed in the middle of one.</summary>
    public int MidWrite { get; private set; }

    public string Record { get; private set; } = "";

    private string Saves => Path.Combine(folder, "Saves");

    private string AutoSave => Path.Combine(Saves, "autosave.sav");

    private string Backup => Path.Combine(Saves, "backup.sav");

    /// <summary>Plays the first game in this process, on the main thread, and remembers which game it is.</summary>
    public void Prepare()
    {
        using var player = new Player(new PlayerOptions { DataFolder = folder });
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.GameInstanceController is not null,
            "a running game",
            maxSeconds: 30
        );
        _gameId = Game.GameInstanceController!.GameInstanceId;
        player.Quit();
        if (!File.Exists(AutoSave))
            throw new PlaytestFailure("The first game left no autosave.");
    }

    /// <summary>Kills the program this many times, each time while its quit writes the save; may run beside other trials.</summary>
    public void Run(int kills)
    {
        for (var kill = 0; kill < kills; kill++)
            KillOnce(kill);
        AwaitLoadOf(File.ReadAllBytes(AutoSave), Kills).Kill();
        if (!Encoding.UTF8.GetString(File.ReadAllBytes(AutoSave)).Contains(_gameId, StringComparison.Ordinal))
            throw new PlaytestFailure($"After {Kills} kills the autosave holds another game than the first.");
    }

    private void KillOnce(int kill)
    {
        using var program = AwaitLoadOf(File.ReadAllBytes(AutoSave), kill);

        var mode = kill % 3;
        using var writes = new FileSystemWatcher(Saves, mode == 0 ? "*.sum.*.tmp" : "autosave.sav.*.tmp");
        if (mode < 2)
        {
            // A kill in the middle of an earlier write may have left the temporary file, which is then written again.
            writes.Created += (_, _) => TryKill(program);
            writes.Changed += (_, _) => TryKill(program);
            writes.EnableRaisingEvents = true;
        }
        var before = TemporaryFiles();
        if (Signal(program.Id, Sigterm) != 0)
            throw new PlaytestFailure($"The program could not be signalled, kill {kill}.");
        if (mode < 2)
        {
            if (!program.WaitForExit(10_000))
                TryKill(program);
        }
        else if (!program.WaitForExit(_random.Next(0, 300)))
            TryKill(program);
        program.WaitForExit();
        writes.EnableRaisingEvents = false;

        Kills++;
        if (program.ExitCode != 0)
            CutShort++;
        // A temporary file that is new, or written again, is a write that the kill cut short.
        var cut = TemporaryFiles().Except(before).Any();
        if (cut)
            MidWrite++;
        Record += $" {kill}:{program.ExitCode}{(cut ? "cut" : "")}";
        ExpectWholeAutosave(kill);
    }

    /// <summary>The autosave the kill left agrees with the checksum beside it, which the next start will check.</summary>
    private void ExpectWholeAutosave(int kill)
    {
        var bytes = File.ReadAllBytes(AutoSave);
        var sums = File.ReadAllText(AutoSave + FileChecksum.Extension);
        if (bytes.Length == 0 || !sums.Contains(Convert.ToHexString(SHA256.HashData(bytes)), StringComparison.Ordinal))
            throw new PlaytestFailure($"Kill {kill} left an autosave that its checksum does not name.");
    }

    /// <summary>
    /// Starts the program and waits until it has loaded this autosave: a good load copies the save it loaded to the
    /// backup, so with no backup to fall back on, the same bytes there prove it.
    /// </summary>
    private Process AwaitLoadOf(byte[] autosave, int launch)
    {
        File.Delete(Backup);
        File.Delete(Backup + FileChecksum.Extension);
        var program = Start();
        var loading = Stopwatch.StartNew();
        while (!File.Exists(Backup) || !ReadOrEmpty(Backup).AsSpan().SequenceEqual(autosave))
        {
            if (program.WaitForExit(100))
                throw new PlaytestFailure($"The program ended by itself before loading, launch {launch + 1}.");
            if (loading.Elapsed.TotalSeconds > 60)
            {
                TryKill(program);
                throw new PlaytestFailure($"The save left by kill {launch} did not load.");
            }
        }
        program.WaitForExit(1000);
        return program;
    }

    private static byte[] ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return []; // renamed over while being read
        }
    }

    private HashSet<(string, DateTime)> TemporaryFiles() =>
        Directory.EnumerateFiles(Saves, "*.tmp").Select(path => (path, File.GetLastWriteTimeUtc(path))).ToHashSet();

    private static void TryKill(Process program)
    {
        try
        {
            program.Kill();
        }
        catch (InvalidOperationException)
        {
            // it had ended already
        }
    }

    private Process Start()
    {
        var program = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(GameLauncher).Assembly.Location, "--data-dir", folder])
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

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int pid, int signal);
}
