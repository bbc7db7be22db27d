using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>What the quads of a batch use, each a part of the UI shader that a variant without it leaves out.</summary>
[Flags]
internal enum UiPaints
{
    None = 0,
    Textured = 1,
    Covered = 2,
    Effects = 4,
    Masked = 8,
}

/// <summary>
/// Draws the engine's UI quads over the world, one call for each batch, each with the variant of the shader that has
/// just what its quads use.
/// </summary>
internal sealed class UiPass : IDrawPass
{
    private const TextureUnit PictureUnit = TextureUnit.Texture0;
    private const TextureUnit CoverageUnit = TextureUnit.Texture4;

    private readonly GL _gl;

    /// <summary>The share of the screen that a stretch of a batch must cover to be drawn with a variant of its own.</summary>
    private const float LargeShare = 1f / 16;

    private readonly Dictionary<UiPaints, ShaderProgram> _shaders = [];
    private ShaderProgram? _current;
    private readonly UiQuadBuffer _quads;
    private readonly UiDrawList _list = new();
    private readonly uint _coverage;

    public unsafe UiPass(GL gl)
    {
        _gl = gl;
        _quads = new(gl);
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
        var vertices = _list.Vertices;
        _quads.Upload(vertices);

        _gl.Enable(EnableCap.ScissorTest);
        _current = null;
        foreach (var batch in _list.Batches)
        {
            if (batch.Texture is not null)
                _gl.BindTexture(TextureTarget.Texture2D, context.Textures.Get(batch.Texture));
            DrawBatch(batch, vertices, context);
        }
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        _gl.DeleteTexture(_coverage);
        _quads.Dispose();
        foreach (var shader in _shaders.Values)
            shader.Dispose();
    }

    /// <summary>
    /// Draws a batch in one call, but for a stretch of quads that share a paint and cover much of the screen, such as
    /// the edges that pulse in a fight, and that need less of the shader than the rest of the batch: it is drawn in a
    /// call of its own, in its place among the others, with the variant that has just what it uses.
    /// </summary>
    private void DrawBatch(in UiBatch batch, ReadOnlySpan<UiDrawVertex> vertices, DrawContext context)
    {
        var (first, end) = (batch.FirstQuad, batch.FirstQuad + batch.QuadCount);
        var all = UiPaints.None;
        for (var quad = first; quad < end; quad++)
            all |= PaintsOf(vertices, quad);

        var large = LargeShare * Screen.Width * Screen.Height;
        var (gathered, paints) = (first, UiPaints.None);
        for (var quad = first; quad < end; )
        {
            var (stretch, area, next) = (PaintsOf(vertices, quad), 0f, quad);
            for (; next < end && PaintsOf(vertices, next) == stretch; next++)
                area += AreaOf(vertices, next);
            if (area >= large && stretch != all)
            {
                Draw(gathered, quad - gathered, paints, batch.Clip, context);
                Draw(quad, next - quad, stretch, batch.Clip, context);
                (gathered, paints) = (next, UiPaints.None);
            }
            else
            {
                paints |= stretch;
            }
            quad = next;
        }
        Draw(gathered, end - gathered, paints, batch.Clip, context);
    }

    private void Draw(int firstQuad, int quadCount, UiPaints paints, in UiClip clip, DrawContext context)
    {
        if (quadCount == 0)
            return;
        var shader = ShaderFor(clip.Radius > 0 ? paints | UiPaints.Masked : paints);
        if (shader != _current)
        {
            shader.Use();
            // The logical size is rounded; the exact one keeps glyphs on whole pixels across the window.
            shader.Set("screenSize", new Vector2(context.Width, context.Height) / Screen.PixelScale);
            shader.Set("pixelScale", Screen.PixelScale);
            _current = shader;
        }
        Clip(clip, context, shader);
        _quads.Draw(firstQuad, quadCount);
        context.DrawCalls++;
        context.Triangles += quadCount * 2;
    }

    /// <summary>A quad's corners share their paint.</summary>
    private static UiPaints PaintsOf(ReadOnlySpan<UiDrawVertex> vertices, int quad)
    {
        ref readonly var corner = ref vertices[quad * 4];
        var paints = corner.Source switch
        {
            QuadSource.Texture => UiPaints.Textured,
            QuadSource.Coverage => UiPaints.Covered,
            _ => UiPaints.None,
        };
        return corner.Effect == ColorEffectMode.None ? paints : paints | UiPaints.Effects;
    }

    /// <summary>The logical pixels of the box around a quad.</summary>
    private static float AreaOf(ReadOnlySpan<UiDrawVertex> vertices, int quad)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var corner in vertices.Slice(quad * 4, 4))
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        return (max.X - min.X) * (max.Y - min.Y);
    }

    private ShaderProgram ShaderFor(UiPaints paints)
    {
        if (_shaders.TryGetValue(paints, out var shader))
            return shader;
        var defines = Enum.GetValues<UiPaints>().Where(paint => paint != UiPaints.None && (paints & paint) != 0);
        _shaders[paints] = shader = new ShaderProgram(
            _gl,
            "Ui",
            defines.Select(paint => paint.ToString().ToUpperInvariant())
        );
        shader.Use();
        shader.SetSampler("picture", PictureUnit);
        shader.SetSampler("coverage", CoverageUnit);
        return shader;
    }

    private void BindCoverage()
    {
        _gl.ActiveTexture(CoverageUnit);
        _gl.BindTexture(TextureTarget.Texture2D, _coverage);
        var atlas = CoverageAtlas.Shared;
        if (atlas.TakeEmptied())
        {
            // A band of empty rows at a time, so that emptying the texture needs no picture of its size.
            var empty = new byte[EmptiedRows * CoverageAtlas.Size];
            for (var first = 0; first < CoverageAtlas.Size; first += EmptiedRows)
                WriteCoverage(0, first, CoverageAtlas.Size, EmptiedRows, empty);
        }
        if (atlas.Patches.Length > 0)
        {
            // Rows of a patch are as wide as the shape, which need not be a multiple of four bytes.
            _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            foreach (var patch in atlas.Patches)
            {
                var pixels = atlas.Waiting.Slice(patch.Start, patch.Width * patch.Height);
                WriteCoverage(patch.X, patch.Y, patch.Width, patch.Height, pixels);
            }
            _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
            atlas.TakePatches();
        }
        _gl.ActiveTexture(PictureUnit);
    }

    private const int EmptiedRows = 64;

    private void WriteCoverage(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
        _gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            x,
            y,
            (uint)width,
            (uint)height,
            PixelFormat.Red,
            PixelType.UnsignedByte,
            pixels
        );

    private void Clip(UiClip clip, DrawContext context, ShaderProgram shader)
    {
        var window = new Vector2(context.Width, context.Height);
        var min = Vector2.Clamp(Vector2.Round(clip.Area.Min * Screen.PixelScale), Vector2.Zero, window);
        var max = Vector2.Clamp(Vector2.Round(clip.Area.Max * Screen.PixelScale), min, window);
        _gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));

        var (center, half) = (clip.Rounded.Center, clip.Rounded.Size / 2);
        shader.Set("maskBox", new Vector4(center.X, center.Y, half.X, half.Y));
        shader.Set("maskRadius", clip.Radius);
    }
}
