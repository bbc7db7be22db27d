using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>Draws the engine's UI quads over the world, one call for each batch.</summary>
internal sealed class UiPass : IDrawPass
{
    private const TextureUnit PictureUnit = TextureUnit.Texture0;
    private const TextureUnit CoverageUnit = TextureUnit.Texture4;

    private readonly GL _gl;
    private readonly ShaderProgram _shader;
    private readonly UiQuadBuffer _quads;
    private readonly UiDrawList _list = new();
    private readonly uint _coverage;

    public unsafe UiPass(GL gl)
    {
        _gl = gl;
        _quads = new(gl);
        _shader = new(gl, "Ui");
        _shader.Use();
        _shader.SetSampler("picture", PictureUnit);
        _shader.SetSampler("coverage", CoverageUnit);

        _coverage = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, _coverage);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.R8,
            CoverageAtlas.Size,
            CoverageAtlas.Size,
            0,
            PixelFormat.Red,
            PixelType.UnsignedByte,
            null
        );
        TextureCache.SmoothAndClamp(gl);
    }

    /// <summary>Whether any UI would be drawn now.</summary>
    public bool HasQuads()
    {
        _list.Build();
        return !_list.Batches.IsEmpty;
    }

    public string Name => "screen";

    /// <summary>Gathers the frame's UI, which <see cref="Draw"/> then draws.</summary>
    public void Gather() => _list.Build();

    /// <summary>
    /// Whether the gathered UI hides every pixel of a window of this size, by the pixels' middles as they are filled.
    /// The logical screen is rounded, so it may fall short of the window's edge by a fraction of a pixel.
    /// </summary>
    public bool CoversWindow(int width, int height)
    {
        var halfPixel = 0.5f / Screen.PixelScale;
        var middles = Rect.FromCorners(
            new Vector2(halfPixel),
            new Vector2(width / Screen.PixelScale - halfPixel, height / Screen.PixelScale - halfPixel)
        );
        return _list.Covers(middles);
    }

    public void Draw(DrawContext context)
    {
        if (_list.Batches.IsEmpty)
            return;

        context.Begin(DrawContext.ScreenProjection);
        BindCoverage();
        _quads.Upload(_list.Vertices);
        _shader.Use();

        // The logical size is rounded; the exact one keeps glyphs on whole pixels across the window.
        _shader.Set("screenSize", new Vector2(context.Width, context.Height) / Screen.PixelScale);
        _shader.Set("pixelScale", Screen.PixelScale);

        _gl.Enable(EnableCap.ScissorTest);
        foreach (var batch in _list.Batches)
        {
            if (batch.Texture is not null)
                _gl.BindTexture(TextureTarget.Texture2D, context.Textures.Get(batch.Texture));
            Clip(batch.Clip, context);
            _quads.Draw(batch.FirstQuad, batch.QuadCount);
            context.DrawCalls++;
            context.Triangles += batch.QuadCount * 2;
        }
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        _gl.DeleteTexture(_coverage);
        _quads.Dispose();
        _shader.Dispose();
    }

    private void BindCoverage()
    {
        _gl.ActiveTexture(CoverageUnit);
        _gl.BindTexture(TextureTarget.Texture2D, _coverage);
        if (CoverageAtlas.Shared.TakeChangedRows() is (var first, > 0 and var count))
        {
            var rows = CoverageAtlas.Shared.Pixels.AsSpan(first * CoverageAtlas.Size, count * CoverageAtlas.Size);
            _gl.TexSubImage2D<byte>(
                TextureTarget.Texture2D,
                0,
                0,
                first,
                CoverageAtlas.Size,
                (uint)count,
                PixelFormat.Red,
                PixelType.UnsignedByte,
                rows
            );
        }
        _gl.ActiveTexture(PictureUnit);
    }

    private void Clip(UiClip clip, DrawContext context)
    {
        var window = new Vector2(context.Width, context.Height);
        var min = Vector2.Clamp(Vector2.Round(clip.Area.Min * Screen.PixelScale), Vector2.Zero, window);
        var max = Vector2.Clamp(Vector2.Round(clip.Area.Max * Screen.PixelScale), min, window);
        _gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));

        var (center, half) = (clip.Rounded.Center, clip.Rounded.Size / 2);
        _shader.Set("maskBox", new Vector4(center.X, center.Y, half.X, half.Y));
        _shader.Set("maskRadius", clip.Radius);
    }
}
