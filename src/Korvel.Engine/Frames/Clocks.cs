using System.Runtime.InteropServices;

namespace Korvel.Engine.Frames;

/// <summary>The one source of the time that passes outside the game.</summary>
public interface IClock
{
    /// <summary>Seconds from some fixed moment. It never falls, and counts the machine's sleep.</summary>
    double RealSeconds { get; }

    /// <summary>The device's date, which its owner can set.</summary>
    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }
}

/// <summary>The machine's own clocks.</summary>
public sealed class SystemClock : IClock
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    // Stopwatch stands still while the machine sleeps, so each system is asked for the clock that does not.
    public double RealSeconds =>
        !OperatingSystem.IsWindows()
        && ReadClock(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time) == 0
            ? time.Seconds + time.Nanoseconds * 1e-9
            : Environment.TickCount64 * 1e-3;

    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out NativeTime time);

    private readonly record struct NativeTime(nint Seconds, nint Nanoseconds);
}

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class SteppedClock(DateTime? startUtc = null) : IClock
{
    private DateTime _origin = startUtc ?? new DateTime(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc);

    public double RealSeconds { get; private set; }
    public TimeZoneInfo Zone => TimeZoneInfo.Utc;

    /// <summary>Setting it is the owner changing the device's date: real time does not move.</summary>
    public DateTime UtcNow
    {
        get => _origin.AddSeconds(RealSeconds);
        set => _origin = value.AddSeconds(-RealSeconds);
    }

    /// <summary>Lets time pass without frames, as while the game is closed or minimised.</summary>
    public void Skip(TimeSpan time) => RealSeconds += Math.Max(0, time.TotalSeconds);

    /// <summary>Runs whole frames, moving the clock before each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RealSeconds += 1.0 / EngineLoop.FramesPerSecond;
            EngineLoop.Step();
        }
    }
}
