using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// For a software renderer, which holds every triangle of its work in hand until it has drawn them all: a painting of
/// the whole scenery is handed over in parts of about <see cref="Triangles"/> triangles, and each part is waited for
/// once the next has been handed over. The renderer then holds two parts at most instead of the whole painting, which
/// it would otherwise keep tens of megabytes for, and still draws one part while the next is being handed over.
/// </summary>
internal sealed class PaintingParts(GL gl)
{
    /// <summary>
    /// A few of a base's largest draws, and some megabytes of the renderer's work, which keeps some hundreds of bytes
    /// for every triangle handed to it.
    /// </summary>
    public const int Triangles = 24_000;

    private nint _handedOver;
    private int _drawn;

    /// <summary>Counts a draw of the painting, and hands over the part when it is large enough.</summary>
    public void Drew(int triangles)
    {
        _drawn += triangles;
        if (_drawn < Triangles)
            return;

        _drawn = 0;
        var part = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        Forget(wait: true);
        _handedOver = part;
    }

    /// <summary>Ends the painting: what is left goes with the frame's own work, which nothing waits for here.</summary>
    public void End()
    {
        Forget(wait: false);
        _drawn = 0;
    }

    private void Forget(bool wait)
    {
        if (_handedOver == 0)
            return;
        if (wait)
            gl.ClientWaitSync(_handedOver, SyncObjectMask.Bit, ulong.MaxValue);
        gl.DeleteSync(_handedOver);
        _handedOver = 0;
    }
}
