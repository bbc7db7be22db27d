using Raylib_cs;
using Silk.NET.OpenGL;
using Color = Korvel.Engine.Maths.Color;
using PixelFormat = Silk.NET.OpenGL.PixelFormat;
using Texture = Korvel.Engine.Rendering.Texture;

namespace Korvel.Desktop.Drawing;

/// <summary>Draws what the engine describes: the passes of the world through its camera, then those of the screen.</summary>
public sealed class FramePainter : IDisposable
{
    private static readonly Color Backdrop = new(0.137f, 0.169f, 0.22f, 1);

    private readonly GL _gl = OpenGlLoader.Load();
    private readonly WorldTarget _target;

    /// <summary>These run only while there is a camera, and share its depth buffer.</summary>
    private readonly IDrawPass[] _worldPasses;
    private readonly IDrawPass[] _screenPasses;
    private readonly ScenePass _scene;
    private readonly UiPass _ui;

    public FramePainter()
    {
        Context = new DrawContext(_gl, new TextureCache(_gl));
        _target = new WorldTarget(_gl);
        _worldPasses = [_scene = new ScenePass(_gl, _target), new ParticlePass()];
        _screenPasses = [_ui = new UiPass(_gl)];
    }

    public DrawContext Context { get; }

    /// <summary>The graphics driver's own name for what draws, such as a software renderer's.</summary>
    public string Renderer => _gl.GetStringS(StringName.Renderer);

    /// <summary>Whether a frame painted now would show anything beside the backdrop: something in the world, or some UI.</summary>
    public bool HasPicture => (Camera.Current is not null && HasWorld) || _ui.HasQuads();

    /// <summary>
    /// Whether the world has anything to draw. Until it has, such as while the first scene loads behind the loading
    /// screen, a camera shows only its background, which is filled in without the world's passes and their targets.
    /// </summary>
    private static bool HasWorld => ShapeRenderer.Live.Count > 0 || ParticleRenderer.Active.Count > 0;

    /// <summary>
    /// The frames in which the world's passes ran, and those that skipped them because the UI covered the whole window,
    /// such as the loading screen while a base loads under it.
    /// </summary>
    public (int Drawn, int Covered) WorldFrames => (_worldFrames, _coveredFrames);

    private int _worldFrames;
    private int _coveredFrames;

    public void Paint(int width, int height)
    {
        Context.StartFrame(width, height);
        // The UI is gathered first, so that a world that it hides everywhere is not drawn in vain.
        _ui.Gather();
        if (Context.Camera is not null && HasWorld && _ui.CoversWindow(width, height))
        {
            _coveredFrames++;
            _gl.Viewport(0, 0, (uint)width, (uint)height);
        }
        else if (Context.Camera is { } camera && !HasWorld)
        {
            _gl.Viewport(0, 0, (uint)width, (uint)height);
            _gl.Clear(camera.Background, ClearBufferMask.ColorBufferBit);
        }
        else if (Context.Camera is not null)
        {
            // The scene pass empties the target itself, and only when its kept scenery does not fill it anyway.
            _worldFrames++;
            _target.Bind(width, height, _scene.ColorSize(width, height));
            Run(_worldPasses);
            _scene.CopyToWindow(_target, Context);
            Context.End("to the window");
        }
        else
        {
            _gl.Viewport(0, 0, (uint)width, (uint)height);
            _gl.Clear(Backdrop, ClearBufferMask.ColorBufferBit);
        }
        Run(_screenPasses);
        Context.Textures.EndFrame();
    }

    /// <summary>
    /// Makes the world's buffers for a window of this size, and what copies them, step by step, while there is no world
    /// to draw yet. Nothing of it shows: the window is painted whole before it is shown again.
    /// </summary>
    public IEnumerable<bool> Preparing(int width, int height)
    {
        _target.Bind(width, height, _scene.ColorSize(width, height));
        foreach (var step in _scene.Preparing(_target, width, height))
        {
            // Between steps, whatever draws next finds the window bound, as after a frame.
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            _gl.Viewport(0, 0, (uint)width, (uint)height);
            yield return step;
        }
    }

    /// <summary>The frame just painted, before it is shown.</summary>
    public Texture ReadPicture()
    {
        var (width, height) = (Context.Width, Context.Height);
        var bottomUp = new byte[width * height * 4];
        _gl.ReadPixels<byte>(
            0,
            0,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            bottomUp.AsSpan()
        );

        var picture = new Texture(width, height);
        for (var y = 0; y < height; y++)
            Array.Copy(bottomUp, (height - 1 - y) * width * 4, picture.Pixels, y * width * 4, width * 4);
        for (var alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public void Dispose()
    {
        foreach (var pass in _worldPasses.Concat(_screenPasses))
            pass.Dispose();
        _target.Dispose();
        Context.Textures.Dispose();
    }

    private void Run(IDrawPass[] passes)
    {
        foreach (var pass in passes)
        {
            pass.Draw(Context);
            Rlgl.DrawRenderBatchActive();
            Context.End(pass.Name);
        }
    }
}
