using System.Drawing;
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
    private readonly LampMap _lamps = new();
    private readonly SurfacePainter _painter;
    private readonly Backdrop? _backdrop;
    private readonly PaintingParts? _parts;
    private readonly List<ShapeRenderer> _loose = [];
    private readonly List<ShapeRenderer> _bodies = [];
    private readonly ShadowedAreas _shadowed = new();

    /// <summary>Where anything is drawn over the kept picture: the frame's own samples reach the window only there.</summary>
    private readonly ChangedAreas _changed = new();

    /// <summary>In whole pixels, for the smoothed edges of what is drawn over the kept picture.</summary>
    private const int EdgeMargin = 2;

    /// <summary>Whether this frame's target holds the kept picture only where <see cref="_changed"/> says.</summary>
    private bool _showsKept;

    /// <summary>Whether the window already holds the kept picture but where <see cref="_changed"/> says.</summary>
    private bool _showsInWindow;

    public ScenePass(GL gl, WorldTarget target)
    {
        _gl = gl;
        _scenery = new Scenery(gl);
        _instancer = new Instancer(gl);
        _shadows = new ShadowMap(gl);
        _painter = new SurfacePainter(gl, _shadows, _lamps);
        _backdrop = Backdrop.IsWorthKeeping(gl) ? new Backdrop(gl, target) : null;
        _parts = _backdrop is null ? null : new PaintingParts(gl);
    }

    /// <summary>How large the target's colour must be at this window's size, for the kept picture that borrows it.</summary>
    public Size ColorSize(int width, int height) =>
        _backdrop is null ? new(width, height) : Backdrop.ColorSize(width, height);

    public string Name => "blended pictures";

    public void Draw(DrawContext context)
    {
        if (context.Camera is not { } camera)
            return;

        var view = WorldView.Of(camera);
        // Reading the poses below, the scenery's of what it watches and the movers' bounds, would otherwise work out
        // the pose of each body in turn.
        _bodies.Clear();
        foreach (var renderer in ShapeRenderer.Live)
        {
            if (
                renderer is SkinnedMeshRenderer { Shape: not null }
                && (camera.CullingMask & 1 << renderer.SceneObject.Layer) != 0
            )
                _bodies.Add(renderer);
        }
        PoseAhead.WorkOut(_bodies);
        _bodies.Clear();
        _loose.Clear();
        _scenery.Update(view, camera.CullingMask, _loose);
        _instancer.Update(
            _loose,
            view,
            new Sunlight(ShadowMap.Reach, Lighting.Current.ToSun, Floor()),
            context.Height / (2 * view.HalfSize.Y)
        );
        _lamps.Update();
        context.End("lists");

        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
        DrawOpaque(view, camera, context);
        DrawTranslucent(view, context);
        DrawSorted(context);

        _gl.BindVertexArray(0);
        _gl.FrontFace(FrontFaceDirection.Ccw);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.DepthTest);
    }

    /// <summary>
    /// Makes the frame's buffers for a window of this size and runs its copies once, step by step, before the world has
    /// anything to draw, so that the first frame of the world finds them made.
    /// </summary>
    /// <param name="target">Bound last with the colour size that this window needs.</param>
    public IEnumerable<bool> Preparing(WorldTarget target, int width, int height)
    {
        var margin = _backdrop is null ? 0 : 2 * Backdrop.Margin;
        _shadows.Prepare(width + margin, height + margin);
        yield return true;
        if (_backdrop is not null)
        {
            foreach (var step in _backdrop.Preparing(target.Framebuffer, width, height))
                yield return step;
        }
        target.CopyToWindow([new System.Drawing.Rectangle(0, 0, 1, 1)], width, height);
        yield return true;
    }

    /// <summary>Puts the world's picture in the window, copying from the target only what can differ from the kept one.</summary>
    public void CopyToWindow(WorldTarget target, DrawContext context)
    {
        if (!_showsInWindow)
        {
            context.DrawCalls += target.CopyToWindow();
            return;
        }
        context.DrawCalls += target.CopyToWindow(_changed.Areas, context.Width, context.Height);
    }

    public void Dispose()
    {
        _backdrop?.Dispose();
        _painter.Dispose();
        _shadows.Dispose();
        _instancer.Dispose();
        _scenery.Dispose();
    }

    private void DrawOpaque(in WorldView view, Camera camera, DrawContext context)
    {
        var target = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        var use = _backdrop?.Plan(view, SceneryLook(camera), context.Width, context.Height) ?? BackdropUse.Skip;
        context.WorldToClip = (_backdrop?.Snapped ?? view).ToClip;
        DrawSceneryShadows(_backdrop?.Area ?? view, context);
        if (_backdrop is not null && use == BackdropUse.Repaint)
        {
            _backdrop.BeginPainting(camera.Background);
            _painter.Begin(_backdrop.Area.ToClip, SurfaceFeatures.Kept);
            DrawBatches(BlendMode.Opaque, _backdrop.Area, context, _parts);
            _parts?.End();
            _backdrop.EndPainting();
            context.End("kept scenery");
        }

        BindTarget(target, context);
        // A kept picture that is shown sets the colour and depth of every pixel that is seen, so emptying the target
        // first is wasted.
        _showsKept = _backdrop is not null && use != BackdropUse.Skip;
        _showsInWindow = false;
        if (_backdrop is null || use == BackdropUse.Skip)
        {
            _gl.Clear(camera.Background, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        else
        {
            _shadowed.Find(
                _instancer.Casters,
                Lighting.Current.ToSun,
                Floor(),
                context.WorldToClip,
                new(context.Width, context.Height),
                _shadows.TexelSize * context.Height / (2 * view.HalfSize.Y)
            );
            FindChanged(view, camera, context);
            // The copy waits for all that the renderer has still to draw, which the movers' shadows would be.
            _backdrop.CopyDepth(target, _changed.Areas);
            context.End("kept depth");
        }
        DrawMoverShadows(context);

        BindTarget(target, context);
        if (_backdrop is not null && _showsKept)
        {
            _backdrop.Show(_shadows, Lighting.Current, _shadowed.Areas, _changed.Areas, context);
            context.End("background");
            // The rest of the window takes the kept picture now, which the renderer copies while the movers are given
            // to it; what they change reaches the window after them.
            _showsInWindow = !CoversWindow(context);
            if (_showsInWindow)
            {
                _backdrop.ShowInWindow(context, _changed.Areas, _shadowed.Areas);
                context.End("kept to the window");
                BindTarget(target, context);
                _gl.Enable(EnableCap.DepthTest);
            }
        }
        _painter.Begin(context.WorldToClip, SurfaceFeatures.None);
        DrawInstances(BlendMode.Opaque, context);
        if (use == BackdropUse.Skip)
        {
            DrawBatches(BlendMode.Opaque, view, context, _parts);
            _parts?.End();
        }
        context.End("solids");
    }

    private void BindTarget(uint target, DrawContext context)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        _gl.Viewport(0, 0, (uint)context.Width, (uint)context.Height);
    }

    /// <summary>
    /// Where anything drawn over the kept picture in this frame can show: the movers, the see-through scenery and the
    /// particles. The shadows of the movers darken the kept picture in the areas of <see cref="_shadowed"/>.
    /// </summary>
    private void FindChanged(in WorldView view, Camera camera, DrawContext context)
    {
        _changed.Begin(new(context.Width, context.Height));
        foreach (var box in _instancer.Drawn)
            _changed.Add(box, context.WorldToClip, EdgeMargin);

        Matrix4x4.Invert(view.ToView, out var viewToWorld);
        var viewToClip = viewToWorld * context.WorldToClip;
        foreach (var batch in _scenery.Batches)
        {
            if (batch.Material.Blend == BlendMode.Translucent && view.Overlaps(batch.InView))
                _changed.Add(batch.InView, viewToClip, EdgeMargin);
        }
        ParticlePass.AddChanged(camera, context.WorldToClip, _changed, EdgeMargin);
        _changed.Finish();
    }

    /// <summary>
    /// Whether what is drawn over the kept picture may differ from it everywhere, as in a crowd seen close: the picture
    /// would then only be covered in the window.
    /// </summary>
    private bool CoversWindow(DrawContext context) =>
        _changed.Areas is [var only] && only.Location.IsEmpty && only.Size == new Size(context.Width, context.Height);

    /// <summary>The height of the lowest scenery that the kept picture shows.</summary>
    private float Floor()
    {
        var floor = float.MaxValue;
        foreach (var batch in _scenery.Batches)
        {
            if (batch.Material.Blend == BlendMode.Opaque)
                floor = MathF.Min(floor, batch.Bottom);
        }
        return floor == float.MaxValue ? 0 : floor;
    }

    private int SceneryLook(Camera camera)
    {
        var materials = 0;
        foreach (var batch in _scenery.Batches)
            materials += batch.Material.Blend == BlendMode.Opaque ? batch.Material.Version : 0;
        return HashCode.Combine(
            _scenery.Version,
            materials,
            _lamps.Texture.Version,
            Lighting.Current,
            camera.Background
        );
    }

    private void DrawSceneryShadows(in WorldView view, DrawContext context)
    {
        var margin = _backdrop is null ? 0 : 2 * Backdrop.Margin;
        var redraw = _shadows.BeginScenery(
            view,
            Lighting.Current.ToSun,
            _scenery.Version,
            context.Width + margin,
            context.Height + margin
        );
        if (!redraw)
            return;
        _painter.Begin(_shadows.ToClip, SurfaceFeatures.DepthOnly);
        var area = _shadows.Area.Widened(2 * ShadowMap.Reach);
        foreach (var batch in _scenery.Batches)
        {
            if (area.Overlaps(batch.InView) && DrawShadow(batch.Whole, context))
                _parts?.Drew(batch.Whole.IndexCount / 3);
        }
        _parts?.End();
        context.End("scenery's shadows");
    }

    private void DrawMoverShadows(DrawContext context)
    {
        _shadows.BeginMovers();
        _painter.Begin(_shadows.ToClip, SurfaceFeatures.DepthOnly);
        foreach (var call in _instancer.Calls)
            DrawShadow(call, context);
        context.End("movers' shadows");
    }

    /// <returns>Whether it casts a shadow, and was drawn.</returns>
    private bool DrawShadow(in DrawCall call, DrawContext context)
    {
        if (call is not { CastsShadows: true, Material.Blend: BlendMode.Opaque })
            return false;
        _painter.Draw(call, context);
        return true;
    }

    /// <summary>With their depth laid down first, these show only their nearest faces and need no sorting.</summary>
    private void DrawTranslucent(in WorldView view, DrawContext context)
    {
        _gl.ColorMask(false, false, false, false);
        _painter.Begin(context.WorldToClip, SurfaceFeatures.DepthOnly);
        DrawInstances(BlendMode.Translucent, context);
        DrawBatches(BlendMode.Translucent, view, context);
        context.End("see-through depth");

        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        _painter.Begin(context.WorldToClip, SurfaceFeatures.None);
        DrawInstances(BlendMode.Translucent, context);
        DrawBatches(BlendMode.Translucent, view, context);
        context.End("see-through");
    }

    private void DrawInstances(BlendMode blend, DrawContext context)
    {
        foreach (var call in _instancer.Seen)
        {
            if (call.Material.Blend == blend)
                _painter.Draw(call, context);
        }
    }

    /// <param name="parts">Given where the whole scenery is painted at once.</param>
    private void DrawBatches(BlendMode blend, in WorldView view, DrawContext context, PaintingParts? parts = null)
    {
        foreach (var batch in _scenery.Batches)
        {
            if (batch.Material.Blend == blend && view.Overlaps(batch.InView))
            {
                _painter.Draw(batch.Facing, context);
                parts?.Drew(batch.Facing.IndexCount / 3);
            }
        }
    }

    private void DrawSorted(DrawContext context)
    {
        foreach (var call in _instancer.Seen)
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
