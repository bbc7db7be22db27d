using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Korvel.Desktop.Windowing;

internal enum X11Button
{
    Left = 1,
    WheelUp = 4,
    WheelDown = 5,
}

/// <summary>A press or a release, at a point of the window measured from its top left.</summary>
internal readonly record struct X11ButtonChange(X11Button Button, bool IsDown, Vector2 Position);

/// <summary>
/// Hears every mouse button event of the window's X connection. Raylib keeps only the state at each frame, so it loses
/// a click that begins and ends between two frames, as a touchpad's tap or any click on a slow machine may.
/// </summary>
internal sealed unsafe class X11Buttons : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private readonly ConcurrentQueue<X11ButtonChange> _changes = [];
    private readonly nint _display;

    /// <summary>Kept here so that it lives as long as Xlib may call it.</summary>
    private readonly Decoder _listener;
    private readonly nint _xlibDecoder;

    private X11Buttons(nint display)
    {
        _display = display;
        _listener = Listen;
        var listener = Marshal.GetFunctionPointerForDelegate(_listener);

        // Xlib decodes all core events with one function.
        _xlibDecoder = XESetWireToEvent(display, ButtonPress, listener);
        XESetWireToEvent(display, ButtonRelease, listener);
    }

    private delegate int Decoder(nint display, nint decoded, WireEvent* wire);

    /// <summary>Null where the window is not an X11 one.</summary>
    public static X11Buttons? TryListen() =>
        OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display ? new(display) : null;

    public bool TryTake(out X11ButtonChange change) => _changes.TryDequeue(out change);

    public void Dispose()
    {
        XESetWireToEvent(_display, ButtonPress, _xlibDecoder);
        XESetWireToEvent(_display, ButtonRelease, _xlibDecoder);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nint XESetWireToEvent(nint display, int eventType, nint decoder);

    private int Listen(nint display, nint decoded, WireEvent* wire)
    {
        const int typeBits = 0x7F;
        _changes.Enqueue(new((X11Button)wire->Button, (wire->Type & typeBits) == ButtonPress, new(wire->X, wire->Y)));
        return ((delegate* unmanaged<nint, nint, WireEvent*, int>)_xlibDecoder)(display, decoded, wire);
    }

    /// <summary>The fields that matter of the protocol's 32-byte button event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 32)]
    private struct WireEvent
    {
        [FieldOffset(0)]
        public byte Type;

        [FieldOffset(1)]
        public byte Button;

        [FieldOffset(24)]
        public short X;

        [FieldOffset(26)]
        public short Y;
    }
}
