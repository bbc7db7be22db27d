using System.Drawing;
using Silk.NET.OpenGL;
using Color = Korvel.Engine.Maths.Color;

namespace Korvel.Desktop.Drawing;

internal enum BackdropUse
{
    /// <summary>The scenery changes in every frame, as in a zoom, so keeping a picture of it would only cost more.</summary>
    Skip,
    Repaint,
    Reuse,
}

/// <summary>
/// For machines without a graphics card: a kept picture of the opaque scenery, with its depth, somewhat larger than
/// the view. While it holds, a frame costs only what moves, however much has been built. It is painted with the
/// samples of the frame's own colour, made as large as the picture, since the frame fills its colour anew after.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    /// <summary>How far the view can pan before the picture is painted again, in pixels.</summary>
    public const int Margin = 128;

    private const ClearBufferMask Both = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;

    private readonly GL _gl;
    private readonly WorldTarget _frame;

    /// <summary>
    /// The frame's multisampled colour with this picture's own multisampled depth, which later frames copy and the
    /// shadows of what moves read: the picture keeps no plain depth of its own beside it.
    /// </summary>
    private readonly uint _samples;
    private readonly uint _sampleDepth;
    private readonly ShaderProgram _shader;
    private readonly ShaderProgram _unshaded;
    private readonly uint _framebuffer;
    private readonly uint _color;
    private readonly ScreenRectangles _rectangles;
    private readonly Uncovered _unshadowed = new();
    private readonly Uncovered _unchanged = new();
    private readonly Uncovered _shadedElsewhere = new();
    private readonly List<Rectangle> _shadedHere = [];
    private readonly List<Rectangle> _taken = [];
    private readonly List<Rectangle> _window = [];
    private State _state;
    private bool _changedLastFrame;
    private bool _isPainted;
    private Size _allocated;
    private Size _sampled;
    private Rectangle _shown;

    /// <param name="frame">Lends its colour, which it makes as large as <see cref="ColorSize"/> asks.</param>
    public Backdrop(GL gl, WorldTarget frame)
    {
        _gl = gl;
        _frame = frame;
        (_samples, _sampleDepth) = (gl.GenFramebuffer(), gl.GenTexture());
        (_framebuffer, _color) = (gl.GenFramebuffer(), gl.GenTexture());
        _rectangles = new ScreenRectangles(gl);
        _shader = new ShaderProgram(gl, "Backdrop", []);
        _shader.Use();
        _shader.SetSampler("backdrop", SurfaceUnits.Backdrop);
        _shader.SetSampler("backdropDepth", SurfaceUnits.BackdropDepth);
        _shader.SetSampler("moverShadows", SurfaceUnits.MoverShadows);
        _unshaded = new ShaderProgram(gl, "Backdrop", ["UNSHADED"]);
        _unshaded.Use();
        _unshaded.SetSampler("backdrop", SurfaceUnits.Backdrop);
    }

    /// <summary>What the picture covers.</summary>
    public WorldView Area { get; private set; }

    /// <summary>The view moved to the nearest whole pixel of the picture, with the picture's depth range.</summary>
    public WorldView Snapped { get; private set; }

    private Size Size => ColorSize(_state.Window.Width, _state.Window.Height);

    /// <summary>How large the frame's colour must be for the picture at this window's size.</summary>
    public static Size ColorSize(int width, int height) => new(width + 2 * Margin, height + 2 * Margin);

    public static bool IsWorthKeeping(GL gl) =>
        gl.GetStringS(StringName.Renderer) is var name && (name.Contains("llvmpipe") || name.Contains("Software"));

    /// <param name="contents">Differs whenever the scenery would look different.</param>
    public BackdropUse Plan(in WorldView view, int contents, int width, int height)
    {
        var state = new State(view.Rotation, view.HalfSize, new Size(width, height), contents);
        var changed = state != _state;
        var pixel = 2 * view.HalfSize / new Vector2(width, height);
        var shift = Vector2.Round((view.Center - Area.Center) / pixel);
        var use =
            changed && _changedLastFrame ? BackdropUse.Skip
            : changed || !_isPainted || MathF.Max(MathF.Abs(shift.X), MathF.Abs(shift.Y)) > Margin ? BackdropUse.Repaint
            : BackdropUse.Reuse;
        (_state, _changedLastFrame, _isPainted) = (state, changed, use != BackdropUse.Skip);

        if (use != BackdropUse.Reuse)
        {
            // Every painting keeps to one grid of pixels, so that edges do not jump from one to the next.
            var center = use == BackdropUse.Skip ? view.Center : Vector2.Round(view.Center / pixel) * pixel;
            Area = view with { Center = center, HalfSize = view.HalfSize + pixel * Margin };
            shift = Vector2.Zero;
        }
        Snapped = Area with { Center = Area.Center + shift * pixel, HalfSize = view.HalfSize };
        _shown = new Rectangle(Margin + (int)shift.X, Margin + (int)shift.Y, width, height);
        return use;
    }

    public void BeginPainting(Color background)
    {
        Sample(Size);
        _gl.ClearColor(background.R, background.G, background.B, 0);
        _gl.Clear(Both);
    }

    public void EndPainting()
    {
        Allocate(Size);
        _gl.Copy(_samples, new Rectangle(default, Size), _framebuffer, ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// Makes the picture's buffers for a window of this size and runs each of a frame's copies between them and each of
    /// its ways of showing the picture once, on one pixel, step by step, before anything is painted: a software renderer
    /// gives a buffer its memory, and each kind of copy or drawing its program, the first time they are used, which
    /// otherwise falls to the first frame of the world.
    /// </summary>
    /// <param name="target">The frame's target, whose colour is as large as <see cref="ColorSize"/> asks.</param>
    public IEnumerable<bool> Preparing(uint target, int width, int height)
    {
        var size = ColorSize(width, height);
        var pixel = new Rectangle(0, 0, 1, 1);
        Sample(size);
        yield return true;
        Allocate(size);
        yield return true;
        _gl.Copy(_samples, pixel, _framebuffer, ClearBufferMask.ColorBufferBit);
        yield return true;
        _gl.Copy(_samples, pixel, target, ClearBufferMask.DepthBufferBit);
        yield return true;
        // The picture is shown in the window and in the frame's target, plain and shaded, by programs that a software
        // renderer makes for each kind of target and state as it first draws with them: the window's after the
        // see-through scenery, which every frame that keeps the picture shows, the target's after the scenery has been
        // painted, which only the shadows of what moves need.
        Shade(pixel, 0, width, height, (false, FrontFaceDirection.Ccw));
        yield return true;
        Shade(pixel, target, width, height, (true, FrontFaceDirection.CW));
        yield return true;
    }

    /// <summary>Runs both of the picture's programs over one area of a framebuffer, as a frame shows the picture.</summary>
    /// <param name="state">The depth mask and the front face that the frame leaves there.</param>
    private void Shade(
        Rectangle area,
        uint framebuffer,
        int width,
        int height,
        (bool DepthMask, FrontFaceDirection FrontFace) state
    )
    {
        var (depthMask, frontFace) = (_gl.GetBoolean(GetPName.DepthWritemask), _gl.GetInteger(GetPName.FrontFace));
        _gl.DepthMask(state.DepthMask);
        _gl.FrontFace(state.FrontFace);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        BindPicture();
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _window.Clear();
        _window.Add(area);
        foreach (var program in (ShaderProgram[])[_unshaded, _shader])
        {
            program.Use();
            _rectangles.Draw(_window, new Size(width, height));
        }
        _gl.BindVertexArray(0);
        _gl.DepthMask(depthMask);
        _gl.FrontFace((FrontFaceDirection)frontFace);
    }

    /// <summary>
    /// Fills the target's depth with the picture's where anything is drawn over the picture. The renderer finishes all
    /// that it was given before it copies.
    /// </summary>
    /// <param name="drawnOver">In the window's pixels, without overlaps.</param>
    public void CopyDepth(uint target, List<Rectangle> drawnOver) =>
        _gl.Copy(_samples, drawnOver, _shown.Location, target, ClearBufferMask.DepthBufferBit);

    /// <summary>
    /// Fills the bound target's colour where anything is drawn over the picture, darkened by the shadows of what moves,
    /// after <see cref="CopyDepth"/>. Elsewhere than in the areas where they can fall, the picture is copied as it is,
    /// which is what the darkening would leave there anyway. The shadows that fall elsewhere reach the window in
    /// <see cref="ShowInWindow"/>.
    /// </summary>
    /// <param name="drawnOver">As given to <see cref="CopyDepth"/>.</param>
    public void Show(
        ShadowMap shadows,
        Lighting lighting,
        List<Rectangle> shadowed,
        List<Rectangle> drawnOver,
        DrawContext context
    )
    {
        BindPicture();

        Matrix4x4.Invert(Area.ToClip, out var clipToWorld);
        var pixelToClip =
            Matrix4x4.CreateScale(2f / Size.Width, 2f / Size.Height, 2) * Matrix4x4.CreateTranslation(-Vector3.One);
        var clipToTexture = Matrix4x4.CreateTranslation(Vector3.One) * Matrix4x4.CreateScale(0.5f);
        var (sun, all) = (lighting.Sunlight(Vectors.Up), lighting.Sunlight(Vectors.Up) + lighting.Ambient(Vectors.Up));
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _unshaded.Use();
        _unshaded.Set("corner", _shown.X, _shown.Y);
        // The shaded picture below covers what it draws in full, so the plain one is left out there.
        _unshadowed.Find(drawnOver, shadowed);
        DrawIn(_unshadowed.Areas, context);
        context.End("kept unshaded");

        _shader.Use();
        _shader.Set("corner", _shown.X, _shown.Y);
        _shader.Set("pixelToShadow", pixelToClip * clipToWorld * shadows.ToClip * clipToTexture);
        _shader.Set("shadowStep", shadows.Step);
        _shader.Set("sunHue", sun / all * (all.Y / sun.Y));
        // Both lists are without overlaps, so their meetings are too.
        _shadedHere.Clear();
        foreach (var shade in shadowed)
        {
            foreach (var area in drawnOver)
            {
                if (Rectangle.Intersect(shade, area) is { Width: > 0, Height: > 0 } meeting)
                    _shadedHere.Add(meeting);
            }
        }
        DrawIn(_shadedHere, context);
        _shadedElsewhere.Find(shadowed, drawnOver);
        _gl.BindVertexArray(0);
        _gl.Enable(EnableCap.DepthTest);
    }

    /// <summary>
    /// Fills the window with the picture, darkened where the shadows of what moves fall, but for the areas that are
    /// drawn over, which are copied from the frame after. The multisampled target would resolve to the same colours
    /// anywhere else, since the picture fills each pixel's samples with one colour: the shadows' areas that nothing
    /// is drawn over are shaded straight into the window, as <see cref="Show"/> shaded them.
    /// </summary>
    /// <param name="drawnOver">As given to <see cref="Show"/> in this frame.</param>
    /// <param name="shadowed">As given to <see cref="Show"/> in this frame.</param>
    public void ShowInWindow(DrawContext context, List<Rectangle> drawnOver, List<Rectangle> shadowed)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)context.Width, (uint)context.Height);
        BindPicture();
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _unshaded.Use();
        _unshaded.Set("corner", _shown.X, _shown.Y);
        _window.Clear();
        _window.Add(new Rectangle(0, 0, context.Width, context.Height));
        _taken.Clear();
        _taken.AddRange(drawnOver);
        _taken.AddRange(shadowed);
        _unchanged.Find(_window, _taken);
        DrawIn(_unchanged.Areas, context);
        _shader.Use();
        DrawIn(_shadedElsewhere.Areas, context);
        _gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_samples);
        _gl.DeleteTexture(_sampleDepth);
        _shader.Dispose();
        _unshaded.Dispose();
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(_color);
        _rectangles.Dispose();
    }

    /// <summary>Binds the multisampled picture, with its buffers as large as the size.</summary>
    private void Sample(Size size)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _samples);
        _gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        if (_sampled == size)
            return;
        _sampled = size;
        _gl.AttachSampledColor(_frame.Color);
        _gl.AttachSampledTexture(
            _sampleDepth,
            InternalFormat.DepthComponent24,
            size,
            FramebufferAttachment.DepthAttachment
        );
    }

    /// <summary>Makes the kept picture's buffers as large as the size.</summary>
    private void Allocate(Size size)
    {
        if (_allocated == size)
            return;
        _allocated = size;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.AttachTexture(_color, SurfaceUnits.Backdrop, InternalFormat.Rgba8, size.Width, size.Height);
        _gl.ActiveTexture(SurfaceUnits.Picture);
    }

    // Other passes use these units too, so the picture is bound again each time it is shown.
    private void BindPicture()
    {
        _gl.ActiveTexture(SurfaceUnits.Backdrop);
        _gl.BindTexture(TextureTarget.Texture2D, _color);
        _gl.ActiveTexture(SurfaceUnits.BackdropDepth);
        _gl.BindTexture(TextureTarget.Texture2DMultisample, _sampleDepth);
        _gl.ActiveTexture(SurfaceUnits.Picture);
    }

    /// <summary>Runs the bound shader over the areas of the bound framebuffer, as large as the window.</summary>
    private void DrawIn(List<Rectangle> areas, DrawContext context) =>
        context.DrawCalls += _rectangles.Draw(areas, new Size(context.Width, context.Height));

    private readonly record struct State(Quaternion Rotation, Vector2 HalfSize, Size Window, int Contents);
}
