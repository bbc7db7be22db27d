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

    /// <summary>
    /// The time that the pool's workers spent posing bodies beside the thread that asked (<see cref="PoseAhead"/>),
    /// which <see cref="Milliseconds"/>, the asking thread's, does not count.
    /// </summary>
    public static double HelpedMilliseconds => Interlocked.Read(ref _helpedTicks) * 1000.0 / Stopwatch.Frequency;

    private static long _helpedTicks;

    /// <summary>Counts a pose whose working out began at <paramref name="started"/>, a stopwatch timestamp.</summary>
    internal static void Add(long started) => Add(1, started);

    /// <summary>Counts a worker's posing begun at <paramref name="started"/>; safe on any thread.</summary>
    internal static void AddHelped(long started) =>
        Interlocked.Add(ref _helpedTicks, Stopwatch.GetTimestamp() - started);

    /// <summary>Counts poses worked out together, by the time from <paramref name="started"/> until now.</summary>
    internal static void Add(int poses, long started)
    {
        Count += poses;
        _ticks += Stopwatch.GetTimestamp() - started;
    }

    [OnLaunch]
    private static void Reset() => (Count, _ticks, _helpedTicks) = (0, 0, 0);
}
