using System.Runtime.InteropServices;

namespace Korvel.Desktop.Windowing;

/// <summary>
/// The colour that the X server fills the window with when it first shows it. A window manager may show the window a
/// moment before its first picture lands, and without this the window would be black for that moment.
/// </summary>
internal static unsafe class X11Background
{
    private const nint AnyPropertyType = 0;
    private const int Cardinal = 6;

    /// <summary>
    /// Finds this process's window among the top-level ones, which a hidden window still is, and gives it the colour.
    /// Does nothing where the window is not an X11 one. The window's context must be current.
    /// </summary>
    public static void Set(Color color)
    {
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (not 0 and var display))
            return;

        // Another client's window may go while it is looked at; that error must not end the game as Xlib's would.
        XSync(display, 0);
        var before = XSetErrorHandler(&Ignore);
        try
        {
            if (Find(display) is { } window)
                XSetWindowBackground(display, window, TrueColor(color));
            XSync(display, 0);
        }
        finally
        {
            XSetErrorHandler(before);
        }
    }

    private static nuint? Find(nint display)
    {
        var pid = XInternAtom(display, "_NET_WM_PID", 1);
        if (
            pid == 0
            || XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0
        )
            return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (PidOf(display, children[i], pid) == Environment.ProcessId)
                    return children[i];
            }
            return null;
        }
        finally
        {
            if (children is not null)
                XFree(children);
        }
    }

    private static long PidOf(nint display, nuint window, nint pid)
    {
        var status = XGetWindowProperty(
            display,
            window,
            pid,
            0,
            1,
            0,
            AnyPropertyType,
            out var type,
            out var format,
            out var items,
            out _,
            out var data
        );
        try
        {
            return status == 0 && type == Cardinal && format == 32 && items == 1 ? *(long*)data : -1;
        }
        finally
        {
            if (data is not null)
                XFree(data);
        }
    }

    /// <summary>The pixel of a true-colour visual, eight bits to a channel, as the window's visual is.</summary>
    private static nuint TrueColor(Color color) =>
        (nuint)(Channel(color.R) << 16 | Channel(color.G) << 8 | Channel(color.B));

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int Ignore(nint display, nint error) => 0;

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(
        nint display,
        nuint window,
        out nuint root,
        out nuint parent,
        out nuint* children,
        out uint count
    );

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(
        nint display,
        nuint window,
        nint property,
        nint offset,
        nint length,
        int delete,
        nint requestedType,
        out nint actualType,
        out int actualFormat,
        out nuint items,
        out nuint bytesAfter,
        out byte* data
    );

    [DllImport("libX11.so.6")]
    private static extern int XSetWindowBackground(nint display, nuint window, nuint pixel);

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, nint, int> handler
    );
}
