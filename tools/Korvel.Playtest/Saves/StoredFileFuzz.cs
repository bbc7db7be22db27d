using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Korvel.Core.Serialization;
using Korvel.Core.StateMachines;
using Korvel.Platform.Cloud;
using Korvel.Platform.Services;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Shell.Saves;
using Korvel.Shell.States;

namespace Korvel.Playtest.Saves;

/// <summary>The files that the game keeps, each damaged in turn.</summary>
public enum StoredFile
{
    Settings,
    UserData,
    AutoSave,
    Backup,
    CloudSlot,
}

/// <summary>What one kind of file went through, and the faults found in it.</summary>
public sealed class FuzzTally
{
    public int Cases { get; set; }
    public int Refused { get; set; }
    public double SlowestMs { get; set; }
    public long MostAllocated { get; set; }
    public List<string> Faults { get; } = [];
}

/// <summary>
/// Damages every file the game keeps in every way and puts each through the game's own load path: the settings through
/// a launch of the engine, the application file, the saves and the cloud slot inside the running game, and some damaged
/// saves through a whole start of the game. A case fails on an error that escapes, on taking seconds, on allocating
/// more than a few megabytes, and, for a save kept with its checksum, on a good save overwritten by a damaged one.
/// </summary>
public sealed class StoredFileFuzz(TextWriter output, string scratch)
{
    public const string CloudSlot = "PGSAutosave";
    private const double HangMs = 2000;
    private const long AllocationLimit = 8 << 20;
    private static readonly DamageKind[] Kinds = Enum.GetValues<DamageKind>();

    private readonly Dictionary<StoredFile, FuzzTally> _tallies = Enum.GetValues<StoredFile>()
        .ToDictionary(file => file, _ => new FuzzTally());
    private readonly Dictionary<string, byte[]> _good = [];
    private string _gameId = "";

    public IReadOnlyDictionary<StoredFile, FuzzTally> Tallies => _tallies;

    public int FullLoads { get; private set; }

    public List<string> FullLoadFaults { get; } = [];

    public bool Passed => _tallies.Values.All(tally => tally.Faults.Count == 0) && FullLoadFaults.Count == 0;

    private int _perKind = 1;
    private int _perFile;
    private bool _everyLength;

    /// <summary>How often a long run says how far it has got.</summary>
    private static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(15);

    private readonly Stopwatch _run = new();
    private TimeSpan _lastProgress;

    /// <param name="perFile">Damaged copies of each kind of file, the ways of damage taken in turn.</param>
    /// <param name="fullLoads">Damaged saves that a whole start of the game then loads.</param>
    /// <param name="everyLength">Also truncates each file at every length below its own.</param>
    public void Run(int perFile, int fullLoads, bool everyLength = false)
    {
        _perKind = Math.Max(1, (perFile + Kinds.Length - 1) / Kinds.Length);
        _perFile = perFile;
        _everyLength = everyLength;
        _run.Restart();
        _lastProgress = TimeSpan.Zero;
        // The reader of old records writes to the console on damage; the report is all this writes there.
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            Fuzz(perFile, fullLoads);
        }
        finally
        {
            Console.SetOut(console);
        }
        Report();
    }

    private void Fuzz(int perFile, int fullLoads)
    {
        var folder = Path.Combine(scratch, "game");
        MakeGoodFiles(folder);
        FuzzSettings(Path.Combine(scratch, "settings"), perFile);
        ReportFile(StoredFile.Settings);
        using (var player = new Player(new PlayerOptions { DataFolder = folder }))
        {
            // Damage is meant to be logged; what must not happen is checked case by case.
            player.AllowError("");
            WaitForGame(player);
            App.GameCycleController.ForbidSave();
            SignInToTheCloud(player);
            foreach (var file in (StoredFile[])[StoredFile.UserData, StoredFile.AutoSave, StoredFile.Backup])
            {
                foreach (var damage in DamageCases(NameOf(file), perFile))
                    Case(file, damage, () => LoadInGame(file, folder, damage));
                ReportFile(file);
            }
            foreach (var damage in DamageCases(CloudSlotFile, perFile))
                Case(StoredFile.CloudSlot, damage, () => LoadCloudSlot(player, folder, damage));
            ReportFile(StoredFile.CloudSlot);
            FullyLoad(player, folder, fullLoads);
        }
    }

    /// <summary>A kind of file's line, as soon as all its cases are through.</summary>
    private void ReportFile(StoredFile file)
    {
        var tally = _tallies[file];
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{file}: {tally.Cases} damaged, {tally.Refused} refused whole, {tally.Faults.Count} faults, "
                    + $"slowest {tally.SlowestMs:F1} ms, most allocated {tally.MostAllocated / 1024} KiB"
                    + $" ({_run.Elapsed.TotalSeconds:F0} s in)"
            )
        );
        output.Flush();
    }

    /// <summary>Every so often in a long run: how far the file in hand has got.</summary>
    private void ReportProgress(string what, int done, int total)
    {
        if (_run.Elapsed - _lastProgress < ProgressEvery)
            return;
        _lastProgress = _run.Elapsed;
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"  {what}: {done} of {total} ({_run.Elapsed.TotalSeconds:F0} s in)"
            )
        );
        output.Flush();
    }

    private void Report()
    {
        output.WriteLine($"Whole starts on a damaged save: {FullLoads}, {FullLoadFaults.Count} faults");
        foreach (var fault in _tallies.Values.SelectMany(tally => tally.Faults).Concat(FullLoadFaults).Take(20))
            output.WriteLine("  " + fault);
        output.WriteLine(
            $"{_tallies.Values.Sum(tally => tally.Cases) + FullLoads} damaged files, "
                + (Passed ? "no fault" : "FAULTS FOUND")
        );
    }

    /// <summary>Two launches of the real game, so that there are an autosave, a backup and the files beside them.</summary>
    private void MakeGoodFiles(string folder)
    {
        using (var player = new Player(new PlayerOptions { DataFolder = folder }))
        {
            WaitForGame(player);
            player.Relaunch();
            WaitForGame(player);
            _gameId = Game.GameInstanceController!.GameInstanceId;
            player.Quit();
        }
        foreach (
            var name in (string[])[SettingsStore.FileName, App.UserDataFile, "Saves/autosave.sav", "Saves/backup.sav"]
        )
            _good[name] = File.ReadAllBytes(Path.Combine(folder, name));
        foreach (var name in (string[])["Saves/autosave.sav", "Saves/backup.sav"])
            _good[name + FileChecksum.Extension] = File.ReadAllBytes(
                Path.Combine(folder, name + FileChecksum.Extension)
            );
        // The cloud holds the backup's game, a little behind the autosave, as a copy from an earlier session would.
        _good["cloud/PGSAutosave.slot"] = _good["Saves/backup.sav"];
        _good["cloud/PGSAutosave.slot.sum"] = System.Text.Encoding.ASCII.GetBytes(
            FileChecksum.Of(_good["Saves/backup.sav"]) + "\n"
        );
        _good["cloud/PGSAutosave.meta.json"] = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(
            new Dictionary<string, string> { ["played_ticks"] = "600000000", ["description"] = "" }
        );
    }

    private void Restore(string folder)
    {
        foreach (var generation in AllSavesController.OlderBackupNames)
        foreach (var end in (string[])[".sav", ".sav.sum"])
            File.Delete(Path.Combine(folder, "Saves", generation + end));
        foreach (var (name, bytes) in _good)
        {
            var path = Path.Combine(folder, name);
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (name != SettingsStore.FileName)
                File.WriteAllBytes(path, bytes);
        }
    }

    private const string CloudSlotFile = "cloud/PGSAutosave.slot";

    private static string NameOf(StoredFile file) =>
        file switch
        {
            StoredFile.Settings => SettingsStore.FileName,
            StoredFile.UserData => App.UserDataFile,
            StoredFile.AutoSave => "Saves/autosave.sav",
            StoredFile.Backup => "Saves/backup.sav",
            _ => CloudSlotFile,
        };

    /// <summary>The ways of damage in turn, then, when asked, a truncation at every length of the file.</summary>
    private IEnumerable<DamageCase> DamageCases(string name, int perFile)
    {
        for (var number = 0; number < perFile; number++)
            yield return new DamageCase(number, Kinds[number % Kinds.Length], null);
        if (!_everyLength)
            yield break;
        for (var length = 0; length < _good[name].Length; length++)
            yield return new DamageCase(perFile + length, DamageKind.Truncation, length);
    }

    /// <summary>Writes the damaged copy in the good one's place; every other case also drops the checksum beside it.</summary>
    private void Damaged(string folder, string name, DamageCase damage)
    {
        var path = Path.Combine(folder, name);
        if (!damage.IsChecked)
            File.Delete(path + FileChecksum.Extension);
        if (damage.Kind == DamageKind.FolderInPlace)
        {
            File.Delete(path);
            Directory.CreateDirectory(Path.Combine(path, "inside"));
            return;
        }
        var good = _good[name];
        File.WriteAllBytes(
            path,
            damage.Length is { } length
                ? good[..length]
                : Damage.Apply(damage.Kind, good, damage.Number, damage.Number / Kinds.Length, _perKind)
        );
    }

    private void Case(StoredFile file, DamageCase damage, Func<bool> load)
    {
        var tally = _tallies[file];
        tally.Cases++;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        try
        {
            if (!load())
                tally.Refused++;
        }
        catch (Exception error)
        {
            tally.Faults.Add($"{file} {damage}: {error.GetType().Name}: {error.Message}");
        }
        var ms = watch.Elapsed.TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        tally.SlowestMs = Math.Max(tally.SlowestMs, ms);
        tally.MostAllocated = Math.Max(tally.MostAllocated, allocated);
        if (ms > HangMs)
            tally.Faults.Add($"{file} {damage}: took {ms:F0} ms");
        if (allocated > AllocationLimit)
            tally.Faults.Add($"{file} {damage}: allocated {allocated / 1024} KiB");
        ReportProgress(file.ToString(), tally.Cases, CaseCount(file));
    }

    /// <summary>How many cases a kind of file goes through: its damaged copies, and a truncation at each length.</summary>
    private int CaseCount(StoredFile file) => _perFile + (_everyLength ? _good[NameOf(file)].Length : 0);

    /// <summary>Each damaged settings file is met by a launch, read key by key, and must leave a file the next launch reads.</summary>
    private void FuzzSettings(string folder, int count)
    {
        Directory.CreateDirectory(folder);
        var keys = JsonDocument
            .Parse(_good[SettingsStore.FileName])
            .RootElement.EnumerateObject()
            .Select(p => p.Name)
            .ToArray();
        var clock = new SteppedClock();
        foreach (var damage in DamageCases(SettingsStore.FileName, count))
            Case(StoredFile.Settings, damage, () =>
            {
                var path = Path.Combine(folder, SettingsStore.FileName);
                if (Directory.Exists(path))
                    Directory.Delete(path, recursive: true);
                Damaged(folder, SettingsStore.FileName, damage);
                EngineLoop.Launch(new LaunchOptions(folder, clock));
                var kept = 0;
                foreach (var key in keys)
                    if (SettingsStore.Has(key))
                    {
                        kept++;
                        _ = (SettingsStore.GetInt(key), SettingsStore.GetFloat(key), SettingsStore.GetString(key));
                    }
                SettingsStore.SetInt("sessions", damage.Number + 1);
                clock.Step();
                EngineLoop.Quit();
                using var next = JsonDocument.Parse(SafeFile.Read(path));
                if (next.RootElement.GetProperty("sessions").GetInt32() != damage.Number + 1)
                    throw new InvalidDataException("The settings written after the damage do not read back.");
                return kept > 0;
            });
    }

    private bool LoadInGame(StoredFile file, string folder, DamageCase damage)
    {
        Restore(folder);
        Damaged(folder, NameOf(file), damage);
        if (file == StoredFile.UserData)
            return LoadApplicationState();
        var saves = App.AllSavesController;
        saves.RefreshSaves();
        var loaded = false;
        for (var save = saves.PreferredAutoSave; save is not null && !loaded; save = saves.GetNextPrioritySave(save))
        {
            save.ReadSaveData((_, state, error) => loaded = state is not null && error is null);
            if (loaded && save.IsLocal && !save.IsBackup)
                saves.SaveToBackup(save);
        }
        if (damage.IsChecked)
            ExpectGoodSavesKept(folder);
        return loaded;
    }

    /// <summary>Start-up's reading of the application file, then the write that follows it; the running state is kept.</summary>
    private static bool LoadApplicationState()
    {
        var running = App.ApplicationState;
        try
        {
            SequenceSSM.CreateAndRun(new App.LoadOrCreateAppState());
            BinarySerializerRuntime.GetBytes(App.ApplicationState);
            return App.ApplicationState.Temp is not null;
        }
        finally
        {
            App.ApplicationState = running;
        }
    }

    /// <summary>A damaged save kept with its checksum never ends up as the backup, nor in place of the autosave.</summary>
    private void ExpectGoodSavesKept(string folder)
    {
        var backup = Path.Combine(folder, "Saves/backup.sav");
        if (File.Exists(backup))
        {
            var bytes = File.ReadAllBytes(backup);
            if (
                !bytes.AsSpan().SequenceEqual(_good["Saves/backup.sav"])
                && !bytes.AsSpan().SequenceEqual(_good["Saves/autosave.sav"])
            )
                throw new InvalidDataException("A damaged save became the backup.");
        }
    }

    private void SignInToTheCloud(Player player)
    {
        var signedIn = false;
        PlatformProviders.SavedGames.SignIn(false, _ => signedIn = true);
        player.WaitUntil(() => signedIn, "the cloud's sign-in", maxSeconds: 2);
    }

    /// <summary>The cloud service's opening and reading of its slot, then what the game makes of the bytes it brings.</summary>
    private bool LoadCloudSlot(Player player, string folder, DamageCase damage)
    {
        Restore(folder);
        Damaged(folder, CloudSlotFile, damage);
        SavedGameMetadata? meta = null;
        var opened = false;
        PlatformProviders.SavedGames.Open(CloudSlot, (_, found) => (meta, opened) = (found, true));
        player.WaitUntil(() => opened, "the cloud slot to open", maxSeconds: 1);
        if (meta is null)
            return false;
        byte[]? bytes = null;
        var read = false;
        PlatformProviders.SavedGames.Read(meta, (_, data) => (bytes, read) = (data, true));
        player.WaitUntil(() => read, "the cloud slot to be read", maxSeconds: 1);
        if (bytes is null || bytes.Length == 0)
            return false;
        var cloud = new SaveMeta(bytes);
        var loaded = false;
        cloud.ReadSaveData((_, state, error) => loaded = state is not null && error is null);
        return loaded;
    }

    /// <summary>Damaged autosaves kept with their checksums, each met by a whole start: the same game must come back.</summary>
    private void FullyLoad(Player player, string folder, int count)
    {
        for (var number = 0; number < count; number++)
        {
            player.Quit();
            Restore(folder);
            var kind = Kinds[number % Kinds.Length];
            var path = Path.Combine(folder, "Saves/autosave.sav");
            if (kind == DamageKind.FolderInPlace)
            {
                File.Delete(path);
                Directory.CreateDirectory(path);
            }
            else
                File.WriteAllBytes(
                    path,
                    Damage.Apply(
                        kind,
                        _good["Saves/autosave.sav"],
                        number,
                        number / Kinds.Length,
                        count / Kinds.Length + 1
                    )
                );
            player.Relaunch();
            FullLoads++;
            ReportProgress("whole starts", FullLoads, count);
            try
            {
                WaitForGame(player);
                App.GameCycleController.ForbidSave();
                if (Game.GameInstanceController!.GameInstanceId != _gameId)
                    FullLoadFaults.Add($"whole start {number} ({kind}): a new game began instead of the saved one");
                ExpectGoodSavesKept(folder);
            }
            catch (Exception error)
            {
                FullLoadFaults.Add($"whole start {number} ({kind}): {error.GetType().Name}: {error.Message}");
            }
        }
    }

    private static void WaitForGame(Player player) =>
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.GameInstanceController is not null,
            "a running game",
            maxSeconds: 30
        );
}

/// <summary>One damaged copy: its number, which seeds it, the way of damage, and the length a truncation keeps.</summary>
public readonly record struct DamageCase(int Number, DamageKind Kind, int? Length)
{
    /// <summary>Every other case keeps the good file's checksum beside the damage; the rest are read as older saves.</summary>
    public bool IsChecked => Number % 2 == 0;

    public override string ToString() => $"case {Number} ({Kind}{(Length is { } length ? $" to {length} bytes" : "")})";
}
