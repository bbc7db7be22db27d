using System.Drawing;
using Silk.NET.OpenGL;
using Color = Korvel.Engine.Maths.Color;

namespace Korvel.Desktop.Drawing;

internal static class Framebuffers
{
    /// <summary>Copies an unscaled rectangle to the target's corner, and leaves the target bound. 0 is the window.</summary>
    public static void Copy(this GL gl, uint source, Rectangle area, uint target, ClearBufferMask buffers) =>
        gl.Copy(source, area, Point.Empty, target, buffers);

    /// <summary>Copies an unscaled rectangle to a place in the target, and leaves the target bound. 0 is the window.</summary>
    public static void Copy(this GL gl, uint source, Rectangle area, Point to, uint target, ClearBufferMask buffers)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer(
            area.Left,
            area.Top,
            area.Right,
            area.Bottom,
            to.X,
            to.Y,
            to.X + area.Width,
            to.Y + area.Height,
            buffers,
            BlitFramebufferFilter.Nearest
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    /// <summary>
    /// Copies unscaled rectangles to the same places in the target moved by an offset, binding each framebuffer once for
    /// them all, and leaves the target bound.
    /// </summary>
    public static void Copy(
        this GL gl,
        uint source,
        List<Rectangle> areas,
        Point offset,
        uint target,
        ClearBufferMask buffers
    )
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        foreach (var area in areas)
        {
            gl.BlitFramebuffer(
                area.Left + offset.X,
                area.Top + offset.Y,
                area.Right + offset.X,
                area.Bottom + offset.Y,
                area.Left,
                area.Top,
                area.Right,
                area.Bottom,
                buffers,
                BlitFramebufferFilter.Nearest
            );
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    /// <summary>Fills the bound framebuffer's buffers with an opaque colour and the farthest depth.</summary>
    public static void Clear(this GL gl, Color color, ClearBufferMask buffers)
    {
        gl.DepthMask(true);
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(buffers);
    }

    /// <summary>Gives a texture empty storage, attaches it to the bound framebuffer and leaves it on its unit.</summary>
    public static unsafe void AttachTexture(
        this GL gl,
        uint texture,
        TextureUnit unit,
        InternalFormat format,
        int width,
        int height
    )
    {
        var (layout, attachment) =
            format == InternalFormat.Rgba8
                ? (PixelFormat.Rgba, FramebufferAttachment.ColorAttachment0)
                : (PixelFormat.DepthComponent, FramebufferAttachment.DepthAttachment);
        gl.ActiveTexture(unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            format,
            (uint)width,
            (uint)height,
            0,
            layout,
            PixelType.UnsignedByte,
            null
        );
        TextureCache.SmoothAndClamp(gl);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture, 0);
    }

    /// <summary>Gives a texture multisampled storage and attaches it to the bound framebuffer, by default as its colour.</summary>
    public static void AttachSampledTexture(
        this GL gl,
        uint texture,
        InternalFormat format,
        Size size,
        FramebufferAttachment attachment = FramebufferAttachment.ColorAttachment0
    )
    {
        gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
        gl.TexImage2DMultisample(
            TextureTarget.Texture2DMultisample,
            WorldTarget.Samples,
            format,
            (uint)size.Width,
            (uint)size.Height,
            true
        );
        gl.BindTexture(TextureTarget.Texture2DMultisample, 0);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            attachment,
            TextureTarget.Texture2DMultisample,
            texture,
            0
        );
    }

    /// <summary>Attaches a multisampled texture to the bound framebuffer as its colour.</summary>
    public static void AttachSampledColor(this GL gl, uint texture) =>
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2DMultisample,
            texture,
            0
        );

    /// <summary>Gives a renderbuffer multisampled storage and attaches it to the bound framebuffer.</summary>
    public static void AttachSamples(
        this GL gl,
        uint buffer,
        InternalFormat format,
        FramebufferAttachment attachment,
        Size size
    )
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            WorldTarget.Samples,
            format,
            (uint)size.Width,
            (uint)size.Height
        );
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
