namespace Korvel.Desktop.Windowing;

/// <summary>
/// Keeps the game at 60 updates a second however slowly it is drawn: a few are caught up for each drawn frame, and
/// past that each one stretches.
/// </summary>
public sealed class FramePacer
{
    public const int MostUpdates = 8;

    /// <summary>An update may run this share of a frame early, or a 60 Hz display would get none and two by turns.</summary>
    private const double Early = 0.25;

    private double? _caughtUpTo;

    /// <summary>The updates due at a moment of real time, and the seconds that each stands for.</summary>
    public (int Updates, float Seconds) Take(double now)
    {
        var behind = now - (_caughtUpTo ?? now - EngineLoop.FrameSeconds);
        var updates = Math.Floor(behind * EngineLoop.FramesPerSecond + Early);
        if (updates > MostUpdates)
        {
            _caughtUpTo = now;
            return (MostUpdates, (float)Math.Min(behind, EngineLoop.LongestFrameSeconds * 2) / MostUpdates);
        }

        _caughtUpTo = now - behind + updates / EngineLoop.FramesPerSecond;
        return ((int)updates, EngineLoop.FrameSeconds);
    }

    /// <summary>Forgets a pause, so that it is not caught up.</summary>
    public void Restart() => _caughtUpTo = null;
}
