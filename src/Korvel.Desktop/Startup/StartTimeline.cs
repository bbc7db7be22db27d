using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Desktop.Startup;

/// <summary>
/// The seconds from the process's own start to each step of the start-up, up to the first frame that shows the HUD.
/// They are written to the log in one line then, so that a slow start can be told from a slow machine.
/// </summary>
public sealed class StartTimeline
{
    /// <summary>The words that begin the log line, for whatever reads the figure back.</summary>
    public const string Heading = "The HUD showed";

    private readonly List<(string Step, double Seconds)> _marks = [];
    private readonly long _origin;
    private int _frames;
    private bool _sawProject;
    private bool _sawBase;
    private (int Drawn, int Covered) _worldFrames;

    public StartTimeline()
    {
        using var process = Process.GetCurrentProcess();
#pragma warning disable RS0030 // The process's start is known only on the wall clock.
        var sinceStart = DateTime.Now - process.StartTime;
#pragma warning restore RS0030
        _origin = Stopwatch.GetTimestamp() - (long)(sinceStart.TotalSeconds * Stopwatch.Frequency);
    }

    public bool IsDone { get; private set; }

    /// <summary>Raised once, after the frame that first showed the HUD.</summary>
    public event Action? Done;

    public double Now => Stopwatch.GetElapsedTime(_origin).TotalSeconds;

    public void Mark(string step) => _marks.Add((step, Now));

    /// <summary>Called after each drawn frame until the HUD has been drawn in one.</summary>
    /// <param name="worldFrames">The window's frames so far that drew the world, and those that left it out under UI.</param>
    public void AfterFrame((int Drawn, int Covered) worldFrames)
    {
        if (IsDone)
            return;
        _frames++;
        _worldFrames = worldFrames;
        if (!_sawProject && App.HasGameCycleController)
        {
            _sawProject = true;
            Mark("project");
        }
        if (!_sawBase && Game.CurrentCenter is not null)
        {
            _sawBase = true;
            Mark("base");
        }
        if (
            UiManager.Instance?.IsShowing(UiElementType.GameView) != true
            || LoadingScreenInScene.Instance?.IsShowing == true
        )
            return;
        Mark("HUD");
        IsDone = true;
        Log.Info(Describe());
        Done?.Invoke();
    }

    private string Describe()
    {
        var steps = string.Join(", ", _marks.Select(mark => $"{mark.Step} {Seconds(mark.Seconds)}"));
        using var process = Process.GetCurrentProcess();
        var collections = $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}";
        return $"{Heading} {Seconds(Now)} s after the process started, in frame {_frames}: {steps}; "
            + $"the world drawn in {_worldFrames.Drawn} frames and left out under the UI in {_worldFrames.Covered}; "
            + $"{Seconds(process.TotalProcessorTime.TotalSeconds)} s of processor time, {process.PeakWorkingSet64 >> 20} MB at most, "
            + $"collections {collections}, {Seconds(GC.GetTotalPauseDuration().TotalSeconds)} s paused for them, "
            + $"{JitInfo.GetCompiledMethodCount()} methods compiled in {Seconds(JitInfo.GetCompilationTime().TotalSeconds)} s.";
    }

    private static string Seconds(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
