using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>What one variant of the surface shader does. A software renderer pays for every part, used or not.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Posed = 1,
    DepthOnly = 2,
    Lit = 4,
    Lamps = 8,
    Fog = 16,
    Textured = 32,
    Blended = 64,

    /// <summary>For the <see cref="Backdrop"/>: no shadows of movers, and the sun's share of the light in alpha.</summary>
    Kept = 128,

    /// <summary>For things seen small: the scenery's soft shadow is filtered with half as many looks.</summary>
    Small = 256,

    /// <summary>For meshes whose faces take their normal and colour from one corner; see <see cref="FacetedCorners"/>.</summary>
    Faceted = 512,
}

/// <summary>The texture units that the surface shader reads.</summary>
internal static class SurfaceUnits
{
    public const TextureUnit Picture = TextureUnit.Texture0;
    public const TextureUnit Backdrop = TextureUnit.Texture2;
    public const TextureUnit BackdropDepth = TextureUnit.Texture3;
    public const TextureUnit MoverShadows = TextureUnit.Texture4;
    public const TextureUnit Instances = TextureUnit.Texture5;
    public const TextureUnit Shadows = TextureUnit.Texture6;
    public const TextureUnit Lamps = TextureUnit.Texture7;
}

/// <summary>One compiled variant of the shader that draws every surface of the world.</summary>
internal sealed class SurfaceShader : ShaderProgram
{
    public SurfaceShader(GL gl, SurfaceFeatures features)
        : base(gl, "Surface", Defines(features))
    {
        Use();
        SetSampler("picture", SurfaceUnits.Picture);
        SetSampler("instances", SurfaceUnits.Instances);
        SetSampler("shadows", SurfaceUnits.Shadows);
        SetSampler("moverShadows", SurfaceUnits.MoverShadows);
        SetSampler("lamps", SurfaceUnits.Lamps);
    }

    private static IEnumerable<string> Defines(SurfaceFeatures features) =>
        Enum.GetValues<SurfaceFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => System.Text.Json.JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()));
}
