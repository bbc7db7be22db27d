/*
 * Describes the process's memory in one line of text put together from three sources. `Describe`
 * reads the kernel's status file for the resident totals, asks the collector for its heap, and
 * lets `NativeHeap` add glibc's own count. The sources are read one after another and each rounds
 * down, so the parts need not add up exactly.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Korvel.Playtest.Benchmarks;

/// <summary>What the process holds in memory, by where it comes from, so that a reader of the peak sees its parts.</summary>
internal static class Resident
{
    private const string Status = "/proc/self/status";

    /// <returns>Null where the system does not tell.</returns>
    public static string? Describe()
    {
        if (!File.Exists(Status))
            return null;
        var kilobytes = new Dictionary<string, long>();
        foreach (var line in File.ReadLines(Status))
        {
            // A line such as "VmRSS: 204800 kB" gives the key "VmRSS" and the number 204800; lines
            // without a single number in kB are passed over.
            var parts = line.Split(':', 2);
            if (parts.Length == 2 && parts[1].Trim().Split(' ') is [var number, "kB"])
                kilobytes[parts[0]] = long.Parse(number, CultureInfo.InvariantCulture);
        }
        // Kilobytes to megabytes, rounded down: 204800 becomes 200. A name the system did not list
        // counts as 0.
        long Megabytes(string name) => kilobytes.GetValueOrDefault(name) >> 10;

        // These figures date from a past collection, not from this moment.
        var collector = GC.GetGCMemoryInfo(GCKind.Any);
        return $"{Megabytes("VmRSS")} MB: {Megabytes("RssAnon")} anonymous, of which the collector's "
            + $"{collector.TotalCommittedBytes >> 20} MB committed for {collector.HeapSizeBytes >> 20} MB of heap{NativeHeap()}; "
            + $"{Megabytes("RssFile")} MB of mapped files; {Megabytes("RssShmem")} MB shared, the runtime's code and types among it";
    }

    /// <summary>The C library's heap, where the graphics driver keeps its buffers, as glibc counts it.</summary>
    private static string NativeHeap()
    {
        try
        {
            var heap = MallInfo2();
            // `Arena` leaves out the blocks mapped on their own, so the two are added for the
            // total.
            return $" and the C library's {(heap.Arena + heap.Mapped) >> 20} MB, {heap.Used >> 20} MB of its arenas in use, "
                + $"{heap.Free >> 20} MB free, {heap.Mapped >> 20} MB in {heap.MappedBlocks} blocks of their own";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without glibc or this function, the sentence simply goes on without the native part.
            return "";
        }
    }

    /// <summary>
    /// Mirrors the C struct by position, so the fields that nothing reads must stay too: dropping
    /// one would shift all those after it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastBins;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint Unused;
        public readonly nuint FastFree;
        public readonly nuint Used;
        public readonly nuint Free;
        public readonly nuint TopFree;
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern HeapInfo MallInfo2();
}
