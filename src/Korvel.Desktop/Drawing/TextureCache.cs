/*
 * Hands out an OpenGL texture for each engine texture and sends pixels only when the version
 * differs from the one last sent. Get asks the UploadCache for a Copy, which starts with a name
 * but no pixels, and fills it if it is stale. EndFrame drives the sweeps that free copies no
 * longer requested.
 */
using Silk.NET.OpenGL;
using Texture = Korvel.Engine.Rendering.Texture;

namespace Korvel.Desktop.Drawing;

/// <summary>Keeps textures on the graphics card, smoothly filtered and clamped, with v = 0 at their top row.</summary>
public sealed class TextureCache(GL gl) : IDisposable
{
    private readonly UploadCache<Texture, Copy> _copies = new(
        _ => new Copy(gl.GenTexture()),
        copy => gl.DeleteTexture(copy.Id)
    );

    /// <returns>The OpenGL name of an up-to-date copy.</returns>
    public uint Get(Texture texture)
    {
        var copy = _copies.Get(texture);
        if (copy.Version == texture.Version)
            return copy.Id;

        // Copy is a class, so this also updates the instance that the cache holds.
        copy.Version = texture.Version;
        gl.BindTexture(TextureTarget.Texture2D, copy.Id);
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            texture.Pixels
        );
        SmoothAndClamp(gl);
        return copy.Id;
    }

    public void Dispose() => _copies.Dispose();

    internal void EndFrame() => _copies.EndFrame();

    /// <summary>
    /// Changes the texture bound to the active unit, so callers bind theirs first. OpenGL's default
    /// minifying filter needs mipmaps, and only level 0 is filled.
    /// </summary>
    internal static void SmoothAndClamp(GL gl)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
    }

    private sealed class Copy(uint id)
    {
        public uint Id { get; } = id;
        public int Version { get; set; } = -1;
    }
}
