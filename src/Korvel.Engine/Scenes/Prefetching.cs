using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Korvel.Engine.Scenes;

/// <summary>
/// Asks the processor to bring an object's first lines of memory near, ahead of the loop that reads it: a crowd's
/// walkers, colliders and poses lie scattered over the heap, and a walk over them otherwise waits for each in turn.
/// Only a hint, which never faults: an object that the collector has moved since costs a wasted look, nothing more.
/// </summary>
public static class Prefetching
{
    private const int LineSize = 64;

    public static unsafe void Prefetch(object target, int lines)
    {
        if (!Sse.IsSupported)
            return;
        var address = *(byte**)Unsafe.AsPointer(ref target);
        for (var line = 0; line < lines; line++)
            Sse.Prefetch0(address + line * LineSize);
    }
}
