using System.Diagnostics;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// What an hour of play cost beside its time, in figures that a busy machine disturbs less: the processor time of the
/// playing thread and of the whole process, the bytes allocated and the collector's pauses.
/// </summary>
internal sealed class HourSpent
{
    private double _thread = ThreadCpuSeconds();
    private TimeSpan _cpu = Process.GetCurrentProcess().TotalProcessorTime;
    private long _allocated = GC.GetTotalAllocatedBytes();
    private TimeSpan _paused = GC.GetTotalPauseDuration();
    private int _collections = GC.CollectionCount(0);

    /// <summary>The figures since the last call, or since it was made; called on the playing thread.</summary>
    public string Take()
    {
        var (thread, cpu, allocated, paused, collections) = (
            ThreadCpuSeconds(),
            Process.GetCurrentProcess().TotalProcessorTime,
            GC.GetTotalAllocatedBytes(),
            GC.GetTotalPauseDuration(),
            GC.CollectionCount(0)
        );
        var spent =
            $"cpu {thread - _thread:F1} s on this thread, {(cpu - _cpu).TotalSeconds:F1} s in all, {(allocated - _allocated) / 1e6:F0} MB allocated, {collections - _collections} collections pausing {(paused - _paused).TotalSeconds:F2} s";
        (_thread, _cpu, _allocated, _paused, _collections) = (thread, cpu, allocated, paused, collections);
        return spent;
    }

    /// <summary>The processor time of the calling thread, where the system tells it (Linux); NaN elsewhere.</summary>
    public static double ThreadCpuSeconds()
    {
        const string Stat = "/proc/thread-self/stat";
        if (!File.Exists(Stat))
            return double.NaN;
        // The fields after the name, which is in brackets and may hold spaces: user and system time are the 12th and 13th.
        var line = File.ReadAllText(Stat);
        var fields = line[(line.LastIndexOf(')') + 2)..].Split(' ');
        const double TicksPerSecond = 100;
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
    }
}
