using System.Diagnostics;

namespace Korvel.Engine.Animations;

/// <summary>
/// The poses worked out so far and the time they took, for a reader of the frame's cost. A body's pose is worked out when
/// something first reads one of its bones after it was posed, so this time falls wherever that read does: in a frame's
/// steps when the game reads a bone, in the drawing for the bodies that it shows.
/// </summary>
public static class PoseWork
{
    private static long _ticks;

    public static long Count { get; private set; }

    public static double Milliseconds => _ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Counts a pose whose working out began at <paramref name="started"/>, a stopwatch timestamp.</summary>
    internal static void Add(long started)
    {
        Count++;
        _ticks += Stopwatch.GetTimestamp() - started;
    }

    [OnLaunch]
    private static void Reset() => (Count, _ticks) = (0, 0);
}
