using Raylib_cs;
using Silk.NET.OpenGL;
using BlendMode = Korvel.Engine.Rendering.BlendMode;

namespace Korvel.Desktop.Drawing;

/// <summary>Draws the meshes and sprites of the world: shadows, solids, see-through solids, then blended pictures.</summary>
internal sealed class ScenePass : IDrawPass
{
    private readonly GL _gl;
    private readonly Scenery _scenery;
    private readonly Instancer _instancer;
    private readonly ShadowMap _shadows;
    private readonly SurfacePainter _painter;
    private readonly List<ShapeRenderer> _loose = [];
    private readonly List<DrawCall> _calls = [];

    public ScenePass(GL gl)
    {
        _gl = gl;
        _scenery = new Scenery(gl);
        _instancer = new Instancer(gl);
        _shadows = new ShadowMap(gl);
        _painter = new SurfacePainter(gl, _shadows, new LampMap());
    }

    public void Draw(DrawContext context)
    {
        if (context.Camera is not { } camera)
            return;

        var view = WorldView.Of(camera);
        Gather(view, camera.CullingMask, context.Height / (2 * view.HalfSize.Y));

        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
        DrawShadows(view, context);
        DrawAll(BlendMode.Opaque, camera.ViewProjection, depthOnly: false, context);

        // With their depth laid down first, see-through solids show only their nearest faces and need no sorting.
        _gl.ColorMask(false, false, false, false);
        DrawAll(BlendMode.Translucent, camera.ViewProjection, depthOnly: true, context);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        DrawAll(BlendMode.Translucent, camera.ViewProjection, depthOnly: false, context);
        DrawSorted(context);

        _gl.BindVertexArray(0);
        _gl.FrontFace(FrontFaceDirection.Ccw);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.DepthTest);
    }

    public void Dispose()
    {
        _painter.Dispose();
        _shadows.Dispose();
        _instancer.Dispose();
        _scenery.Dispose();
    }

    private void Gather(in WorldView view, int cullingMask, float pixelsPerUnit)
    {
        _loose.Clear();
        _scenery.Update(view, cullingMask, _loose);
        _instancer.Update(_loose, view.Widened(ShadowMap.Reach), pixelsPerUnit);

        _calls.Clear();
        _calls.AddRange(_instancer.Calls);
        foreach (var batch in _scenery.Batches)
        {
            if (view.Overlaps(batch.InView))
                _calls.Add(batch.Facing);
        }
    }

    private void DrawShadows(in WorldView view, DrawContext context)
    {
        var target = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        var redraw = _shadows.BeginScenery(
            view,
            Lighting.Current.ToSun,
            _scenery.Version,
            context.Width,
            context.Height
        );
        _painter.Begin(_shadows.ToClip, depthOnly: true);
        if (redraw)
        {
            var area = _shadows.Area.Widened(2 * ShadowMap.Reach);
            foreach (var batch in _scenery.Batches)
            {
                if (area.Overlaps(batch.InView))
                    DrawShadow(batch.Whole, context);
            }
        }

        _shadows.BeginMovers();
        foreach (var call in _instancer.Calls)
            DrawShadow(call, context);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        _gl.Viewport(0, 0, (uint)context.Width, (uint)context.Height);
    }

    private void DrawShadow(in DrawCall call, DrawContext context)
    {
        if (call is { CastsShadows: true, Material.Blend: BlendMode.Opaque })
            _painter.Draw(call, context);
    }

    private void DrawAll(BlendMode blend, Matrix4x4 toClip, bool depthOnly, DrawContext context)
    {
        _painter.Begin(toClip, depthOnly);
        foreach (var call in _calls)
        {
            if (call.Material.Blend == blend)
                _painter.Draw(call, context);
        }
    }

    private void DrawSorted(DrawContext context)
    {
        foreach (var call in _instancer.Calls)
        {
            if (call.Material.Blend is not (BlendMode.Alpha or BlendMode.Additive))
                continue;

            // These come last, so the test stays off.
            if (call.Material.AlwaysOnTop)
                _gl.Disable(EnableCap.DepthTest);
            _painter.Draw(call, context);
        }
    }
}
