using System.Drawing;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// The multisampled picture that the world is drawn into. The UI, smooth already, goes straight to the window. Its
/// colour can be made larger than the window, for a picture painted before the frame that lends it.
/// </summary>
internal sealed class WorldTarget(GL gl) : IDisposable
{
    public const uint Samples = 4;

    private readonly uint _depth = gl.GenRenderbuffer();
    private int _width;
    private int _height;
    private Size _colorSize;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    /// <summary>The colour buffer, which another framebuffer may hold too, as large as <see cref="Bind"/> last asked.</summary>
    public uint Color { get; } = gl.GenRenderbuffer();

    /// <param name="color">At least the picture's size: what the colour's other users need of it.</param>
    public void Bind(int width, int height, Size color)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (color != _colorSize)
        {
            _colorSize = color;
            gl.AttachSamples(Color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0, color);
        }
        if ((width, height) == (_width, _height))
            return;

        (_width, _height) = (width, height);
        gl.AttachSamples(
            _depth,
            InternalFormat.DepthComponent24,
            FramebufferAttachment.DepthAttachment,
            new(width, height)
        );
    }

    public void CopyToWindow() => gl.Copy(Framebuffer, new(0, 0, _width, _height), 0, ClearBufferMask.ColorBufferBit);

    /// <summary>Copies one part of the picture to the same place in the window.</summary>
    public void CopyToWindow(Rectangle area) =>
        gl.Copy(Framebuffer, area, area.Location, 0, ClearBufferMask.ColorBufferBit);

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffer(Color);
        gl.DeleteRenderbuffer(_depth);
    }
}
