/*
 * Turns draw calls into OpenGL state and draws, one pass at a time. Begin fixes the clip matrix
 * and purpose of a pass and must come before its draws. Draw then derives a set of feature flags
 * from the call, its material and the purpose, looks up or builds the shader for that set, and
 * sends uniforms through Apply when the shader or material differs from the previous draw. The
 * shadow and lamp maps are read here but filled elsewhere, so they have to be ready before lit
 * surfaces are drawn.
 */
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>Issues draw calls, choosing the shader variant and setting its values only when the material changes.</summary>
internal sealed class SurfacePainter(GL gl, ShadowMap shadows, LampMap lamps) : IDisposable
{
    private readonly Dictionary<SurfaceFeatures, SurfaceShader> _shaders = [];
    /// <summary>
    /// The pair whose uniforms were sent last. Begin resets it to null, which equals no pair, so
    /// the first draw of a pass sends the new matrix even if its material is unchanged.
    /// </summary>
    private (SurfaceShader Shader, Material Material)? _current;
    private Matrix4x4 _toClip;
    private SurfaceFeatures _purpose;

    /// <param name="purpose">None, <see cref="SurfaceFeatures.DepthOnly"/> or <see cref="SurfaceFeatures.Kept"/>.</param>
    public void Begin(Matrix4x4 toClip, SurfaceFeatures purpose) =>
        (_toClip, _purpose, _current) = (toClip, purpose, null);

    public void Draw(in DrawCall call, DrawContext context)
    {
        if (call.IndexCount == 0)
            return;

        var features = FeaturesOf(call);
        // Shaders are built on first use and kept until Dispose. Building one makes it the program
        // in use, which is harmless because a new shader cannot match _current, so Apply follows.
        if (!_shaders.TryGetValue(features, out var shader))
            _shaders[features] = shader = new SurfaceShader(gl, features);
        if (_current != (shader, call.Material))
            Apply(shader, call.Material, features, context);
        _current = (shader, call.Material);

        // The texture belongs to the call rather than the material, so it is bound outside Apply.
        // This relies on the picture unit being the active one.
        if (call.Texture is not null)
            gl.BindTexture(TextureTarget.Texture2D, context.Textures.Get(call.Texture));
        if (call.Stride > 0)
            shader.Set("firstAndStride", call.FirstTexel, call.Stride);
        // Mirroring reverses the winding of triangles, so the front side is chosen per call;
        // otherwise culling would remove the wrong faces.
        gl.FrontFace(call.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        call.Buffer.Draw(call.IndexCount, call.Instances, _purpose == SurfaceFeatures.DepthOnly);
        context.DrawCalls++;
        // Three indices make a triangle: 36 indices in 10 instances add 120.
        context.Triangles += call.IndexCount / 3 * call.Instances;
    }

    public void Dispose()
    {
        foreach (var shader in _shaders.Values)
            shader.Dispose();
    }

    /// <summary>How much of the lamps' light shows: none under a white tint, all of it under a dark one.</summary>
    private static float DarknessOf(Material material)
    {
        // Weighs the tint's brightness, ignoring alpha. Brightness 1 gives -0.45, clamped to 0;
        // 0.6 gives 0.75; about 0.52 or less gives 1.
        var light = Vector4.Dot(material.GetVector(MaterialProperty.Tint), new Vector4(0.299f, 0.587f, 0.114f, 0));
        return Math.Clamp((0.85f - light) * 3, 0, 1);
    }

    private SurfaceFeatures FeaturesOf(in DrawCall call)
    {
        var features = call.Stride > 0 ? _purpose | SurfaceFeatures.Posed : _purpose;
        // Depth passes ignore the material's look, so different materials share a shader here.
        if (_purpose == SurfaceFeatures.DepthOnly)
            return features;

        var material = call.Material;
        if (call.Buffer.Faceted)
            features |= SurfaceFeatures.Faceted;
        if (material.Lit)
            features |= SurfaceFeatures.Lit;
        if (material.Lit && call.Small)
            features |= SurfaceFeatures.Small;
        if (material.Lit && lamps.HasLamps && DarknessOf(material) > 0)
            features |= SurfaceFeatures.Lamps;
        if (material.GetFloat(MaterialProperty.FogHeight) > 0)
            features |= SurfaceFeatures.Fog;
        if (call.Texture is not null)
            features |= SurfaceFeatures.Textured;
        if (material.Blend != BlendMode.Opaque)
            features |= SurfaceFeatures.Blended;
        return features;
    }

    private void Apply(SurfaceShader shader, Material material, SurfaceFeatures features, DrawContext context)
    {
        shader.Use();
        shader.Set("toClip", _toClip);
        if (material.DoubleSided)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
        // Depth needs no more than the matrix and the culling set above.
        if (_purpose == SurfaceFeatures.DepthOnly)
            return;

        ApplyMaterial(shader, material);
        ApplyLighting(shader, Lighting.Current);
        if ((features & SurfaceFeatures.Lamps) == 0)
            return;

        shader.Set("lampArea", lamps.Area);
        shader.Set("darkness", DarknessOf(material));
        gl.ActiveTexture(SurfaceUnits.Lamps);
        gl.BindTexture(TextureTarget.Texture2D, context.Textures.Get(lamps.Texture));
        // Draw binds its picture without choosing a unit, so leaving the lamps' unit active would
        // overwrite their binding.
        gl.ActiveTexture(SurfaceUnits.Picture);
    }

    private static void ApplyMaterial(SurfaceShader shader, Material material)
    {
        shader.Set("color", material.GetVector(MaterialProperty.Color));
        shader.Set("overlay", material.GetVector(MaterialProperty.Overlay));
        shader.Set("tint", material.GetVector(MaterialProperty.Tint));
        shader.Set(
            "saturationBrightnessFog",
            new Vector4(
                material.GetFloat(MaterialProperty.Saturation),
                material.GetFloat(MaterialProperty.Brightness),
                material.GetFloat(MaterialProperty.FogStart),
                material.GetFloat(MaterialProperty.FogHeight)
            )
        );
        shader.Set("covering", material.Blend == BlendMode.Additive ? 0 : 1);
        shader.Set("radialProgress", material.RadialProgress ? 1 : 0);
    }

    private void ApplyLighting(SurfaceShader shader, Lighting lighting)
    {
        shader.Set("toSun", lighting.ToSun);
        shader.Set("sun", lighting.Sun);
        shader.Set("sky", lighting.Sky);
        shader.Set("ground", lighting.Ground);
        shader.Set("toFill", lighting.ToFill);
        shader.Set("fill", lighting.Fill);
        shader.Set("fog", lighting.Fog);
        // Taken from the shadow map as it stands now; if its area moves, shaders keep the old
        // matrix until they are applied again.
        shader.Set("toShadow", shadows.ToClip);
        shader.Set("shadowTexel", shadows.TexelSize);
        shader.Set("shadowStep", shadows.Step);
    }
}
