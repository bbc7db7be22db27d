using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// The sun's shadows. A point is looked up where its shadow would meet the ground, as the camera sees that spot, and
/// its depth is its height; so texels match screen pixels at every zoom. The scenery's shadows have a map of their
/// own, drawn again only when the scenery changes or the view leaves the area covered.
/// </summary>
internal sealed class ShadowMap(GL gl) : IDisposable
{
    /// <summary>How far outside the view, in world units, a shadow is still looked up or cast from.</summary>
    public const float Reach = 14;

    private const float Highest = 150;
    private const float Lowest = -30;
    private const int LargestSide = 2048;

    private readonly Layer _scenery = new(gl.GenFramebuffer(), gl.GenTexture(), SurfaceUnits.Shadows);
    private readonly Layer _movers = new(gl.GenFramebuffer(), gl.GenTexture(), SurfaceUnits.MoverShadows);
    private (int Width, int Height) _size;
    private Vector3 _toSun;
    private int _sceneryVersion;

    public WorldView Area { get; private set; }
    public Matrix4x4 ToClip { get; private set; }

    /// <summary>The side of a texel in world units.</summary>
    public float TexelSize => 2 * MathF.Max(Area.HalfSize.X / _size.Width, Area.HalfSize.Y / _size.Height);

    /// <summary>The side of a texel in texture coordinates.</summary>
    public Vector2 Step => new(1f / _size.Width, 1f / _size.Height);

    /// <returns>True when the scenery's shadows must be drawn again; their map is then bound and empty.</returns>
    public bool BeginScenery(in WorldView view, Vector3 toSun, int sceneryVersion, int width, int height)
    {
        BindTextures();
        var size = SizeFor(width, height);
        var needed = view.Widened(Reach);
        var fits =
            size == _size && toSun == _toSun && Area.Contains(needed) && Area.HalfSize.Y < needed.HalfSize.Y * 1.45f;
        if (fits && sceneryVersion == _sceneryVersion)
            return false;

        if (size != _size)
            Allocate(size);
        if (!fits)
            Cover(needed, toSun);
        _sceneryVersion = sceneryVersion;
        Begin(_scenery);
        return true;
    }

    /// <summary>Makes the maps for a view of this size, before anything casts a shadow in them.</summary>
    public void Prepare(int width, int height)
    {
        if (SizeFor(width, height) is var size && size != _size)
            Allocate(size);
        Begin(_scenery);
        Begin(_movers);
    }

    /// <summary>Binds and empties the map of what is in no batch.</summary>
    public void BeginMovers() => Begin(_movers);

    public void Dispose()
    {
        foreach (var layer in new[] { _scenery, _movers })
        {
            gl.DeleteFramebuffer(layer.Framebuffer);
            gl.DeleteTexture(layer.Texture);
        }
    }

    private static (int Width, int Height) SizeFor(int width, int height)
    {
        var scale = MathF.Min(1.1f, (float)LargestSide / Math.Max(width, height));
        return (Math.Max(64, (int)(width * scale)), Math.Max(64, (int)(height * scale * 1.1f)));
    }

    private void Cover(in WorldView needed, Vector3 toSun)
    {
        // Whole texels and stepped sizes keep the edges of shadows from crawling when the area moves.
        const float SizeStep = 1.1f;
        var halfHeight = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(needed.HalfSize.Y * 1.2f, SizeStep)));
        var half = needed.HalfSize * (halfHeight / needed.HalfSize.Y);
        var texel = 2 * half * Step;
        Area = needed with { HalfSize = half, Center = Vector2.Round(needed.Center / texel) * texel };
        _toSun = toSun;

        var ontoGround = Matrix4x4.Identity with { M21 = -toSun.X / toSun.Y, M22 = 0, M23 = -toSun.Z / toSun.Y };
        var across =
            ontoGround
            * Area.ToView
            * Matrix4x4.CreateTranslation(new Vector3(-Area.Center, 0))
            * Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, 0);
        ToClip = across with { M23 = -2 / (Highest - Lowest), M43 = (Highest + Lowest) / (Highest - Lowest) };
    }

    // Texture units are shared by every pass of the frame, and the UI binds its own textures on some of them.
    private void BindTextures()
    {
        if (_size == default)
            return;
        foreach (var layer in (ReadOnlySpan<Layer>)[_scenery, _movers])
        {
            gl.ActiveTexture(layer.Unit);
            gl.BindTexture(TextureTarget.Texture2D, layer.Texture);
        }
        gl.ActiveTexture(SurfaceUnits.Picture);
    }

    private void Begin(Layer layer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, layer.Framebuffer);
        gl.Viewport(0, 0, (uint)_size.Width, (uint)_size.Height);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    private void Allocate((int Width, int Height) size)
    {
        _size = size;
        foreach (var layer in new[] { _scenery, _movers })
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, layer.Framebuffer);
            gl.AttachTexture(layer.Texture, layer.Unit, InternalFormat.DepthComponent16, size.Width, size.Height);
            gl.TexParameter(
                TextureTarget.Texture2D,
                TextureParameterName.TextureCompareMode,
                (int)GLEnum.CompareRefToTexture
            );
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }
        gl.ActiveTexture(SurfaceUnits.Picture);
    }

    private readonly record struct Layer(uint Framebuffer, uint Texture, TextureUnit Unit);
}
