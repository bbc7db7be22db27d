/*
 * Loads the system's OpenGL library and hands Silk.NET a lookup that turns a function's name into
 * its address.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>Binds OpenGL for the window's context. Raylib's own layer lacks shadow samplers and multisampled targets.</summary>
internal static class OpenGlLoader
{
    public static GL Load()
    {
        var (file, finder) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(file);
        var find = finder is null
            ? null
            : Marshal.GetDelegateForFunctionPointer<Finder>(NativeLibrary.GetExport(library, finder));
        // The library's own exports come first, since wglGetProcAddress does not find OpenGL 1.1
        // functions; it also needs a current context. On macOS there is no finder, so a missing
        // name gives 0.
        return GL.GetApi(name =>
            NativeLibrary.TryGetExport(library, name, out var address) ? address : find?.Invoke(name) ?? 0
        );
    }

    private delegate nint Finder([MarshalAs(UnmanagedType.LPStr)] string name);
}
