using System.Diagnostics;
using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Driving;

/// <summary>
/// Launches the real game on a stepped clock and acts as a person does, through the real pointer system. Points are
/// logical units from the bottom left. Any logged error that it was not told to allow fails the run.
/// </summary>
public sealed class Player : IDisposable
{
    private const int FramesBetweenLooks = 6;

    private readonly PlayerOptions _options;
    private readonly GameWindow? _window;
    private readonly SynchronizationContext? _callerContext = SynchronizationContext.Current;
    private readonly Stopwatch _sinceDrawn = Stopwatch.StartNew();
    private readonly List<string> _allowedErrors = [];
    private LogEntry? _error;
    private bool _welcomeLooked;

    public Player(PlayerOptions? options = null)
    {
        _options = options ?? new PlayerOptions();
        _window = _options.Window ? new GameWindow(_options.Size, interactive: false) : null;
        DataPath = _options.DataFolder is { } folder
            ? DataFolder.Prepare(folder)
            : Directory.CreateTempSubdirectory("korvel-play").FullName;
        Clock = new SteppedClock(_options.StartUtc);
        Launch();
    }

    public string DataPath { get; }
    public SteppedClock Clock { get; }
    public bool HasWindow => _window is not null;

    /// <summary>The window played in, to time its drawing; null without one.</summary>
    public GameWindow? Window => _window;

    /// <summary>The texts on the screen, back to front.</summary>
    public IReadOnlyList<string> Texts => Sight.Texts();
    public IReadOnlyList<SeenButton> Buttons => Sight.Buttons();

    /// <summary>How many times the screen has been flattened to answer what it shows, in this process.</summary>
    public static int ScreenReads => Sight.StillsTaken;

    /// <summary>How many times the scene has been searched for an object by its name, in this process.</summary>
    public static int NameSearches => Sight.NameSearches;

    /// <summary>Whether some text on the screen contains this one, in any case.</summary>
    public bool Sees(string text) => Sight.Shows(text);

    /// <summary>From now on, logged errors that contain this text do not fail the run.</summary>
    public void AllowError(string text) => _allowedErrors.Add(text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            Phases?.BeforeFrame();
            Clock.Step();
            _framesTook += Stopwatch.GetTimestamp() - started;
            if (!_welcomeLooked)
                LookForWelcome();
            if (_window is not null && _sinceDrawn.Elapsed.TotalSeconds >= 1)
            {
                _window.Draw();
                _sinceDrawn.Restart();
            }
            FailOnError();
        }
    }

    private long _framesTook;

    /// <summary>
    /// The real time that the game's frames have taken so far, in seconds: what a headless hour costs beside what its
    /// player does between frames.
    /// </summary>
    /// <summary>Times the phases of every frame stepped while set.</summary>
    internal Benchmarks.PhaseTimes? Phases { get; set; }

    public double FramesTook => _framesTook / (double)Stopwatch.Frequency;

    public void Wait(double seconds) => Step((int)Math.Round(seconds * EngineLoop.FramesPerSecond));

    /// <param name="what">Completes "Waited 60 s for" in the failure.</param>
    public void WaitUntil(Func<bool> condition, string what, double maxSeconds = 60)
    {
        for (var frames = 0; !condition(); frames += FramesBetweenLooks)
        {
            if (frames >= maxSeconds * EngineLoop.FramesPerSecond)
                throw Failure($"Waited {maxSeconds} s for {what}.");
            Step(FramesBetweenLooks);
        }
    }

    public void WaitFor(string text, double maxSeconds = 60) => WaitUntil(() => Sees(text), $"'{text}'", maxSeconds);

    public void Expect(string text, bool shown = true)
    {
        if (Sees(text) != shown)
            throw Failure(shown ? $"'{text}' is not on the screen." : $"'{text}' is on the screen.");
    }

    /// <summary>Where a text, or an object given by its name or the end of its path, can be tapped.</summary>
    public Vector2 Locate(string target) => Sight.Find(target) ?? throw NoneToTap(target);

    /// <summary>Taps a text or object as soon as it can be reached, as a person waits for a screen to take taps.</summary>
    public void Tap(string target)
    {
        var point = Sight.Find(target);
        for (var frame = 0; frame < EngineLoop.FramesPerSecond && point is null; frame++)
        {
            Step();
            point = Sight.Find(target);
        }
        Tap(point ?? throw NoneToTap(target));
    }

    public void Tap(Vector2 point) => Drag(point, point, seconds: 0);

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        PointerInput.MoveTo(from);
        PointerInput.Press();
        Step();
        var frames = Math.Max(1, (int)(seconds * EngineLoop.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            PointerInput.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        PointerInput.Release();
        Step();
        Lift();
    }

    /// <param name="notches">Positive is away from the player.</param>
    /// <param name="point">The middle of the screen unless given.</param>
    public void Wheel(float notches, Vector2? point = null)
    {
        PointerInput.MoveTo(point ?? Screen.Size / 2);
        PointerInput.Scroll(notches);
        Step();
        Lift();
    }

    public void Back()
    {
        PointerInput.PressBack();
        Step(2);
    }

    public void SavePicture(string path)
    {
        Pictures.Save(Picture(), path);
        FailOnError();
    }

    /// <summary>What the window shows now.</summary>
    public Texture Picture() => (_window ?? throw new PlaytestFailure("A picture needs a window.")).Capture();

    /// <summary>Minimises the window, lets time pass without frames, and restores it.</summary>
    public void Minimise(TimeSpan absence)
    {
        EngineLoop.SetFocus(false);
        Clock.Skip(absence);
        EngineLoop.SetFocus(true);
        Step();
    }

    /// <summary>Quits, lets time pass, and starts the game again on the same data folder.</summary>
    public void Relaunch(TimeSpan absence = default)
    {
        Quit();
        Clock.Skip(absence);
        Launch();
        Step();
    }

    /// <summary>Closes the game, and fails if that logs an error. Disposing also quits, but checks nothing.</summary>
    public void Quit()
    {
        EngineLoop.Quit();
        FailOnError();
    }

    public void Dispose()
    {
        EngineLoop.Quit();
        _window?.Dispose();
        SynchronizationContext.SetSynchronizationContext(_callerContext);
        if (_options.DataFolder is null)
            Directory.Delete(DataPath, recursive: true);
    }

    /// <summary>
    /// After a gesture the finger leaves the screen, as on a phone: nothing stays hovered, and the pointer system has
    /// nothing to look under until the next gesture.
    /// </summary>
    private void Lift()
    {
        PointerInput.Leave();
        Step();
    }

    /// <summary>Once the first base runs after a launch, the welcome is set aside unless it is asked for.</summary>
    private void LookForWelcome()
    {
        if (Game.CurrentCenter is not { CenterTimeController.IsActive: true })
            return;
        _welcomeLooked = true;
        if (!_options.Welcome)
            BaseTutorials.SetAside(Korvel.Content.Bases.Centers.Center1Tutorials.Welcome);
    }

    private void Launch()
    {
        _welcomeLooked = false;
        GameLauncher.Launch(new LaunchOptions(DataPath, Clock) { Seed = _options.Seed }, _window);
        if (_window is null)
            Screen.Resize(_options.Size.Width, _options.Size.Height);
        Log.Written += Notice;
        Guard.Run(_options.Boot);
    }

    private void Notice(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && !_allowedErrors.Exists(entry.Message.Contains))
            _error ??= entry;
    }

    private void FailOnError()
    {
        if (_error is not { } error)
            return;

        _error = null;
        throw new PlaytestFailure($"The game logged {error}");
    }

    private PlaytestFailure NoneToTap(string target) => Failure($"There is no uncovered '{target}' to tap.");

    private PlaytestFailure Failure(string problem) => new($"{problem} The screen shows: {string.Join(" | ", Texts)}");
}
