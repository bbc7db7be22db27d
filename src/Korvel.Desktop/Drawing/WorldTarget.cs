using System.Drawing;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>The multisampled picture that the world is drawn into. The UI, smooth already, goes straight to the window.</summary>
internal sealed class WorldTarget(GL gl) : IDisposable
{
    private const uint Samples = 4;

    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private int _width;
    private int _height;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    public void Bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if ((width, height) == (_width, _height))
            return;

        (_width, _height) = (width, height);
        Attach(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    public void CopyToWindow() => gl.Copy(Framebuffer, new(0, 0, _width, _height), 0, ClearBufferMask.ColorBufferBit);

    /// <summary>Copies one part of the picture to the same place in the window.</summary>
    public void CopyToWindow(Rectangle area) =>
        gl.Copy(Framebuffer, area, area.Location, 0, ClearBufferMask.ColorBufferBit);

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffer(_color);
        gl.DeleteRenderbuffer(_depth);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            Samples,
            format,
            (uint)_width,
            (uint)_height
        );
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
