using System.Runtime;
using System.Runtime.InteropServices;

namespace Korvel.Engine.Frames;

/// <summary>
/// Gives back to the system what a load left behind. A load builds a whole base's meshes and looks afresh; the old
/// base and the garbage of the building stay committed, in the collector's heap and the C library's, until a full
/// collection happens to come round, and the process keeps them meanwhile.
/// </summary>
public static partial class HeapTrim
{
    private static bool _isLeftBehind;
    private static bool _isReplaced;

    /// <summary>Says that a scene full of meshes has gone.</summary>
    public static void NoteUnload() => (_isLeftBehind, _isReplaced) = (true, false);

    /// <summary>Says that a scene has come in, after any that went.</summary>
    public static void NoteLoad() => _isReplaced = _isLeftBehind;

    /// <summary>
    /// Called when a load is over, before its loading screen lifts: gives back what the scene that went held and what
    /// building the new one left, once both have happened. A load that left nothing behind, such as the first one that
    /// a player waits for at the start, is not held up by it.
    /// </summary>
    public static void AfterLoad()
    {
        if (!_isReplaced)
            return;
        (_isLeftBehind, _isReplaced) = (false, false);
        Now();
    }

    /// <summary>A full collection that compacts every heap and returns what it frees.</summary>
    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            TrimNativeHeap();
    }

    // The graphics driver frees its transient buffers into the C library's heap, which keeps them unless asked.
    private static void TrimNativeHeap()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc: it keeps what it keeps.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset() => (_isLeftBehind, _isReplaced) = (false, false);
}
