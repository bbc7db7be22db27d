using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvel.Desktop.Drawing;
using Korvel.Desktop.Startup;
using Raylib_cs;

namespace Korvel.Desktop.Windowing;

/// <summary>The native window with its painter and devices. A process has one at a time; it outlives launches.</summary>
public sealed class GameWindow : IHostShell, IDisposable
{
    private readonly FramePainter _painter;
    private readonly IDevice[] _devices;
    private readonly SoundOutput? _sound;
    private bool _isHoldingStill;

    /// <summary>
    /// What <see cref="PrepareWorld"/> left for the frames before the world is first drawn, and the window's size then.
    /// </summary>
    private (IEnumerator<bool> Steps, System.Drawing.Size Size)? _preparing;

    /// <param name="interactive">False when a script plays: no mouse, no sound, and no waiting for the display.</param>
    public unsafe GameWindow(WindowSize size, bool interactive = true)
    {
        // Finding the system's fonts takes a tenth of a second that nothing waits for until the first text, so it is
        // done while the window opens.
        _ = Task.Run(() => SkiaSharp.SKFontManager.Default);
        // So is the search of every assembly for the engine's launch hooks, which the launch then finds done.
        _ = Task.Run(() => LaunchHooks.Assemblies);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&StopIfNoWindow);
        // The window opens hidden and shows with its first picture, so that it is never seen empty.
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | ConfigFlags.HiddenWindow
                | (interactive ? ConfigFlags.VSyncHint : 0)
        );
        Raylib.InitWindow(size.Width, size.Height, "Korvel");
        Raylib.SetWindowMinSize(WindowSize.SmallestSide, WindowSize.SmallestSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        X11Background.Set(Korvel.Content.Ui.Theme.Panel);

        _painter = new FramePainter();
        _devices = interactive ? OpenDevices() : [];
        _sound = interactive ? new SoundOutput() : null;
    }

    public bool IsClosing => Raylib.WindowShouldClose();
    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Whether the window is on the display. It opens hidden and shows with its first picture.</summary>
    public bool IsShown => !Raylib.IsWindowState(ConfigFlags.HiddenWindow);

    /// <summary>The counts of the last drawn frame.</summary>
    public (int DrawCalls, int Triangles) Work => (_painter.Context.DrawCalls, _painter.Context.Triangles);

    /// <summary>The frames that drew the world, and those that left it out under UI that covered the window.</summary>
    public (int Drawn, int Covered) WorldFrames => _painter.WorldFrames;

    /// <summary>Set to see where the frames' drawing goes, step by step; each step then waits for the renderer.</summary>
    public PassTimes? Times
    {
        get => _painter.Context.Times;
        set => _painter.Context.Times = value;
    }

    /// <summary>What draws the frames, as the graphics driver names it.</summary>
    public string Renderer => _painter.Renderer;

    public string Clipboard
    {
        get => Raylib.GetClipboardText_();
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>
    /// Draws a still picture of UI at once, such as the loading screen as it first shows, and takes it away again: the
    /// window keeps showing it until the game draws a frame of its own. As the window's first picture, it is what the
    /// window opens with.
    /// </summary>
    public void ShowStill(SceneObject template)
    {
        var still = template.Spawn();
        UiLayout.RebuildAll();
        Draw();
        still.DestroyNow();
        _isHoldingStill = true;
    }

    /// <summary>
    /// Makes what the world's first frame draws with, for the window's size, step by step for as long as the condition
    /// holds, such as while the program would only wait; a software renderer would otherwise make it in that frame.
    /// The frames drawn before the world's first take what is left, a step each, and so does a later call.
    /// </summary>
    public void PrepareWorld(Func<bool> worthIt)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _preparing ??= (_painter.Preparing(width, height).GetEnumerator(), new(width, height));
        while (worthIt() && PrepareStep()) { }
    }

    /// <summary>Takes one more step of <see cref="PrepareWorld"/>, while the window is as large as when it began.</summary>
    /// <returns>False once all are taken.</returns>
    private bool PrepareStep()
    {
        if (_preparing is not { } preparing)
            return false;
        var (steps, size) = preparing;
        if (size == new System.Drawing.Size(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) && steps.MoveNext())
            return true;
        steps.Dispose();
        _preparing = null;
        return false;
    }

    /// <summary>Tells a freshly launched engine about this window.</summary>
    public void Attach()
    {
        Application.Shell = this;
        ResizeScreen();
    }

    public void Poll()
    {
        ResizeScreen();
        foreach (var device in _devices)
            device.Poll();
    }

    /// <summary>Where a point of the logical screen lies in the window, in the system's pixels from the top left.</summary>
    public Vector2 ToWindowPoint(Vector2 screenPoint) =>
        new Vector2(screenPoint.X / Screen.Width, 1 - screenPoint.Y / Screen.Height)
        * new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Takes the system's events without drawing; <see cref="Draw"/> takes them too.</summary>
    public void PumpEvents() => Raylib.PollInputEvents();

    public void Draw()
    {
        // While the loading screen shows, the main thread mostly waits for what workers build: each frame then takes a
        // step that the world's first frame would take otherwise.
        if (_painter.WorldFrames.Drawn == 0)
            PrepareStep();
        // A still stays up until the game has something of its own to show, rather than giving way to an empty frame.
        if (_isHoldingStill && !_painter.HasPicture)
        {
            PumpEvents();
            return;
        }
        _isHoldingStill = false;
        Paint();
        Present();
        _painter.Context.End("shown", last: true);
    }

    /// <summary>Draws a frame and returns its picture.</summary>
    public Texture Capture()
    {
        Paint();
        var picture = _painter.ReadPicture();
        Present();
        return picture;
    }

    public void OpenLink(Uri link)
    {
        try
        {
            using var browser = System.Diagnostics.Process.Start(
                new System.Diagnostics.ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
            );
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Log.Warning($"{link} could not be opened: {error.Message}");
        }
    }

    public void Dispose()
    {
        foreach (var device in _devices)
            device.Dispose();
        _sound?.Dispose();
        _preparing?.Steps.Dispose();
        _painter.Dispose();
        Raylib.CloseWindow();
    }

    private static IDevice[] OpenDevices() => [new MouseAndKeyboard()];

    private static void ResizeScreen() => Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Raylib only logs that it has no window and then crashes, so the program has to end inside that call.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void StopIfNoWindow(int level, sbyte* format, sbyte* arguments)
    {
        var problem = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" => "Korvel needs a display, and none could be opened.",
            "GLFW: Failed to initialize Window" => "Korvel needs OpenGL 3.3, and this display does not offer it.",
            _ => null,
        };
        if (problem is null)
            return;

        Console.Error.WriteLine(problem);
        Environment.Exit(CommandRunner.Failed);
    }

    /// <summary>Shows the picture just painted, and the window itself with its first one.</summary>
    private void Present()
    {
        // Showing waits until the display has the window, so that the picture is not lost to it.
        if (!IsShown)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.EndDrawing();
    }

    private void Paint()
    {
        Raylib.BeginDrawing();
        _painter.Paint(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
