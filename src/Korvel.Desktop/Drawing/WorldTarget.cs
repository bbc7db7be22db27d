using System.Drawing;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// The multisampled picture that the world is drawn into. The UI, smooth already, goes straight to the window. Its
/// colour can be made larger than the window, for a picture painted before the frame that lends it.
/// </summary>
internal sealed class WorldTarget : IDisposable
{
    public const uint Samples = 4;

    private const TextureUnit PictureUnit = TextureUnit.Texture1;

    private readonly GL _gl;
    private readonly uint _depth;
    private readonly ShaderProgram _resolve;
    private readonly ScreenRectangles _rectangles;
    private readonly List<Rectangle> _whole = [];
    private int _width;
    private int _height;
    private Size _colorSize;

    public WorldTarget(GL gl)
    {
        _gl = gl;
        _depth = gl.GenRenderbuffer();
        _rectangles = new ScreenRectangles(gl);
        (Framebuffer, Color) = (gl.GenFramebuffer(), gl.GenTexture());
        _resolve = new ShaderProgram(gl, "Resolve", [$"SAMPLES {Samples}"]);
        _resolve.Use();
        _resolve.SetSampler("picture", PictureUnit);
    }

    public uint Framebuffer { get; }

    /// <summary>
    /// The colour, a multisampled texture that another framebuffer may hold too, as large as <see cref="Bind"/> last
    /// asked.
    /// </summary>
    public uint Color { get; }

    /// <param name="color">At least the picture's size: what the colour's other users need of it.</param>
    public void Bind(int width, int height, Size color)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        if (color != _colorSize)
        {
            _colorSize = color;
            _gl.AttachSampledTexture(Color, InternalFormat.Rgba8, color);
        }
        if ((width, height) == (_width, _height))
            return;

        (_width, _height) = (width, height);
        _gl.AttachSamples(
            _depth,
            InternalFormat.DepthComponent24,
            FramebufferAttachment.DepthAttachment,
            new(width, height)
        );
    }

    /// <returns>The draws that it took.</returns>
    public int CopyToWindow()
    {
        _whole.Clear();
        _whole.Add(new Rectangle(0, 0, _width, _height));
        return CopyToWindow(_whole, _width, _height);
    }

    /// <summary>
    /// Averages the samples of these parts of the picture into the same places in the window, in one draw over all the
    /// parts: the window stays bound throughout, which a software renderer would otherwise take as the end of a batch
    /// of work at every part.
    /// </summary>
    /// <param name="width">The window's.</param>
    /// <returns>The draws that it took.</returns>
    public int CopyToWindow(List<Rectangle> areas, int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.ActiveTexture(PictureUnit);
        _gl.BindTexture(TextureTarget.Texture2DMultisample, Color);
        _gl.ActiveTexture(SurfaceUnits.Picture);
        _resolve.Use();
        var draws = _rectangles.Draw(areas, new Size(width, height));
        _gl.BindVertexArray(0);
        return draws;
    }

    public void Dispose()
    {
        _resolve.Dispose();
        _rectangles.Dispose();
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteTexture(Color);
        _gl.DeleteRenderbuffer(_depth);
    }
}
