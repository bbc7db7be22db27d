using System.Runtime;

namespace Korvel.Desktop.Startup;

/// <summary>
/// The methods that the start compiles as it goes, in the order of their first call, kept on the machine from one
/// start to the next: a start that finds them has the runtime compile them on a thread of its own, ahead of the main
/// thread, which then finds most of them compiled. Each start records them afresh up to the HUD, so that the list
/// follows the program as it changes; methods of an assembly that has changed since are left out by the runtime.
/// It is a cache of the program's, not of the player's, so it lies beside other caches rather than in the data folder.
/// </summary>
public sealed class StartProfile
{
    public const string FileName = "start.jit";

    /// <summary>A start that ended before its HUD leaves its recording behind; another start clears it away later.</summary>
    private static readonly TimeSpan Abandoned = TimeSpan.FromHours(1);

    private readonly string _folder;
    private readonly string _recording;
    private bool _isFinished;

    private StartProfile(string folder)
    {
        _folder = folder;
        // Each process records under a name of its own and puts its list in place whole, so that two programs that
        // start together never read or write a half-written one.
        _recording = $"start-{Environment.ProcessId}.jit";
    }

    /// <summary>Where the list is kept: on Linux under <c>XDG_CACHE_HOME</c>.</summary>
    public static string DefaultFolder =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache)
            ? Path.Combine(cache, "korvel")
        : OperatingSystem.IsWindows()
            ? Path.Combine(Folder(Environment.SpecialFolder.LocalApplicationData), "korvel", "cache")
        : Path.Combine(Folder(Environment.SpecialFolder.UserProfile), ".cache", "korvel");

    /// <summary>
    /// Starts compiling the methods that the last start recorded, and records this start's. A folder that cannot be
    /// written costs the start its head start, and nothing else.
    /// </summary>
    /// <returns>Null when nothing could be recorded.</returns>
    public static StartProfile? Begin(string folder)
    {
        var profile = new StartProfile(folder);
        try
        {
            Directory.CreateDirectory(folder);
            ClearAbandoned(folder);
            var last = Path.Combine(folder, FileName);
            var mine = Path.Combine(folder, profile._recording);
            if (File.Exists(last))
                File.Copy(last, mine, overwrite: true);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(profile._recording);
            return profile;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>As <see cref="Begin"/>, on a worker thread, so that the main thread starts opening the window at once.</summary>
    public static Task<StartProfile?> BeginAside(string folder) => Task.Run(() => Begin(folder));

    /// <summary>
    /// Stops recording, once the start is over, and keeps what was recorded for the next start, on a worker thread:
    /// writing the list takes the time of a few frames.
    /// </summary>
    public Task Finish()
    {
        if (_isFinished)
            return Task.CompletedTask;
        _isFinished = true;
        return Task.Run(Keep);
    }

    private void Keep()
    {
        // Without a name, the runtime stops recording and writes what it has.
        ProfileOptimization.StartProfile(null);
        var recorded = Path.Combine(_folder, _recording);
        try
        {
            // A runtime that compiles nothing ahead, as on one processor, records nothing either.
            if (File.Exists(recorded))
                File.Move(recorded, Path.Combine(_folder, FileName), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The start's methods could not be kept for the next start: {error.Message}");
        }
    }

    /// <summary>For a program that ends before its HUD: what it recorded is dropped, and the last list kept.</summary>
    public void Abandon()
    {
        if (_isFinished)
            return;
        _isFinished = true;
        ProfileOptimization.StartProfile(null);
        try
        {
            File.Delete(Path.Combine(_folder, _recording));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }

    private static void ClearAbandoned(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "start-*.jit"))
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > Abandoned)
                File.Delete(file);
        }
    }

    private static string Folder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
