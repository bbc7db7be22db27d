using System.Diagnostics;

namespace Korvel.Playtest.Benchmarks;

/// <summary>
/// Where the frames' time and the main thread's allocations go, phase by phase: a mark at the end of each phase notes
/// the clock and the bytes, so that a phase's share runs from the mark before it to its own. The work the main thread
/// drains between phases falls to the next. After the phases comes the posing that the drawing would do for the
/// bodies it shows, which a frame owes too (<see cref="AddPosing"/>).
/// </summary>
internal sealed class PhaseTimes
{
    private static readonly FramePhase[] Order = Enum.GetValues<FramePhase>();
    private static readonly string[] Names = [.. Order.Select(phase => phase.ToString().ToLowerInvariant()), "posing"];
    private static readonly int Posing = Order.Length;

    private readonly long[] _ticks = new long[Names.Length];
    private readonly long[] _bytes = new long[Names.Length];
    private long _last;
    private long _lastBytes;
    private bool _on;

    /// <summary>Marks every phase of the running engine; a later launch drops the marks.</summary>
    public PhaseTimes()
    {
        foreach (var phase in Order)
            EngineLoop.Add(phase, () => Mark(phase));
    }

    /// <summary>Starts counting from the next frame, and forgets what was counted.</summary>
    public void Start()
    {
        Array.Clear(_ticks);
        Array.Clear(_bytes);
        _on = true;
    }

    public void Stop() => _on = false;

    /// <summary>Bytes the main thread allocated in the phases since the start.</summary>
    public long Bytes => _bytes.Sum();

    /// <summary>Called just before a frame, so that the first phase is timed from there.</summary>
    public void BeforeFrame()
    {
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        _last = Stopwatch.GetTimestamp();
    }

    /// <summary>Milliseconds a frame, over that many frames, phase by phase, the dearest first; the cheap ones left out.</summary>
    public string Summary(int frames, int digits = 3)
    {
        var parts =
            from i in Enumerable.Range(0, Names.Length)
            let milliseconds = _ticks[i] * 1000.0 / Stopwatch.Frequency / frames
            where milliseconds >= 5 * Math.Pow(10, -digits)
            orderby milliseconds descending
            select $"{Names[i]} {milliseconds.ToString($"F{digits}", System.Globalization.CultureInfo.InvariantCulture)}";
        return string.Join(", ", parts);
    }

    /// <summary>Bytes a frame that the main thread allocated, over that many frames, phase by phase; those with none left out.</summary>
    public string BytesSummary(int frames)
    {
        var parts =
            from i in Enumerable.Range(0, Names.Length)
            let bytes = _bytes[i] / (double)frames
            where bytes >= 0.5
            orderby bytes descending
            select $"{Names[i]} {bytes.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)}";
        return parts.Any() ? string.Join(", ", parts) : "none";
    }

    /// <summary>Counts the posing for the drawing that followed a frame, begun at that timestamp and byte count.</summary>
    public void AddPosing(long started, long startBytes)
    {
        if (!_on)
            return;
        _ticks[Posing] += Stopwatch.GetTimestamp() - started;
        _bytes[Posing] += GC.GetAllocatedBytesForCurrentThread() - startBytes;
    }

    private void Mark(FramePhase phase)
    {
        if (!_on)
            return;
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _last;
        _last = now;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        _bytes[(int)phase] += bytes - _lastBytes;
        _lastBytes = bytes;
    }
}
