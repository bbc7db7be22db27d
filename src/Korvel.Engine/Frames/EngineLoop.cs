namespace Korvel.Engine.Frames;

/// <summary>The parts of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    Input,
    Timers,
    Start,
    Update,
    UpdateStreams,
    Tweens,
    Navigation,
    Animation,
    Triggers,
    LateUpdate,
    LateStreams,
    Particles,
    Layout,
    Destruction,
}

/// <summary>What the host gives the engine for one run.</summary>
public sealed record LaunchOptions(string DataPath, IClock Clock)
{
    /// <summary>Null for a different run every time.</summary>
    public int? Seed { get; init; }
}

/// <summary>Launches the engine and runs its frames. The host decides when.</summary>
public static class EngineLoop
{
    /// <summary>A rule of the game: waits count frames, and the camera glides per frame.</summary>
    public const int FramesPerSecond = 60;

    public const float FrameSeconds = 1f / FramesPerSecond;

    /// <summary>A slower frame loses time rather than making things jump.</summary>
    public const float LongestFrameSeconds = 1f / 3;

    private static readonly List<Action>[] Phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    private static LaunchOptions? _options;
    private static MainThreadContext _context = new();

    public static LaunchOptions Options =>
        _options ?? throw new InvalidOperationException("The engine has not been launched.");

    /// <summary>Forgets any earlier run and makes the calling thread the main thread.</summary>
    public static void Launch(LaunchOptions options)
    {
        SafeFile.WaitForWrites();
        _options = options;
        _context = new MainThreadContext();
        SynchronizationContext.SetSynchronizationContext(_context);
        foreach (var phase in Phases)
            phase.Clear();
        Time.Reset();
        Log.Open(options.DataPath);
        LaunchHooks.RunAll();
    }

    /// <summary>
    /// Makes the calling thread the main thread of the current run, for a host that launched the engine on another
    /// thread while it opened its window.
    /// </summary>
    public static void TakeMainThread() => SynchronizationContext.SetSynchronizationContext(_context);

    /// <summary>Runs a system in every frame until the next launch.</summary>
    public static void Add(FramePhase phase, Action system) => Phases[(int)phase].Add(system);

    public static void Step(float seconds = FrameSeconds)
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        Time.BeginFrame(MathF.Min(seconds, LongestFrameSeconds));
        foreach (var phase in Phases)
        {
            for (var i = 0; i < phase.Count; i++)
                Guard.Run(phase[i]);
            _context.Drain();
        }
    }

    /// <summary>Tells the game that the window was minimised or restored. On a loss, files are safe on return.</summary>
    public static void SetFocus(bool focused)
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        Application.ChangeFocus(focused);
        Settle();
    }

    /// <summary>Raises quit, once, while everything still stands, and returns when the files are safe.</summary>
    public static void Quit()
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        Application.RaiseQuit();
        Settle();
        Log.Close();
    }

    private static void Settle()
    {
        _context.Drain();
        SettingsStore.Save();
        SafeFile.WaitForWrites();
    }
}
