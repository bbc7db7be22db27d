/*
 * Builds a small screen of widgets and tests it with pointer and key events that xdotool sends
 * through the display server. The constructor lays out the widgets and counts their clicks and
 * back presses; Run then performs the checks in a fixed order. Counts, slider and list are not
 * reset between checks, so each condition builds on what earlier gestures left behind. Frame keeps
 * the window polled, stepped and drawn, both while xdotool runs and while a check waits.
 */
using System.Diagnostics;
using System.Globalization;
using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;
using static Korvel.Playtest.Gallery.Widgets;

namespace Korvel.Playtest.Devices;

/// <summary>
/// Two buttons, a slider and a scrolled list in an interactive window, fed by the real mouse and keyboard. Each check
/// sends one gesture and then watches every widget, so that an event that lands on a neighbour fails as well.
/// </summary>
internal sealed class MouseTrial
{
    /// <summary>
    /// Real seconds that a check waits for its condition; a check that passes sooner moves on at
    /// once to the settling frames.
    /// </summary>
    private const double PatienceSeconds = 10;
    private const int SettlingFrames = 30;

    private readonly GameWindow _window;
    private readonly SteppedClock _clock;
    private readonly Xdotool _xdotool;
    private readonly Button _left;
    private readonly Button _right;
    private readonly Slider _slider;
    private readonly ScrollView _list;
    private int _leftClicks;
    private int _rightClicks;
    private int _backs;
    private string _windowId = "";

    public MouseTrial(GameWindow window, SteppedClock clock)
    {
        (_window, _clock) = (window, clock);
        // Xdotool calls Frame until its process ends, so the window goes on taking events during a
        // gesture.
        _xdotool = new Xdotool(Frame);

        var sheet = Panel(ScreenCanvas(), Slate).RectTransform.Pin(Alignment.Center, size: new(1000, 1500));
        sheet.SceneObject.Add(
            new VerticalLayout
            {
                Padding = 36,
                Spacing = 48,
                ExpandWidth = true,
            }
        );
        var buttons = Row(sheet);
        (_left, _right) = (Button(buttons, "Left"), Button(buttons, "Right"));
        _left.OnClick.AddListener(() => _leftClicks++);
        _right.OnClick.AddListener(() => _rightClicks++);
        _slider = Slider(Row(sheet));
        // The width of 928 is the sheet's 1000 less its padding of 36 on both sides. Thirty rows
        // of 96 come to 2,880, far more than the 900 in view, so there is room to scroll.
        _list = List(sheet, 928, 900);
        for (var i = 1; i <= 30; i++)
            Text(Panel(_list.Content, Raised, height: 96).RectTransform, $"Row {i}", Alignment.Left);
        EngineLoop.Add(FramePhase.Update, () => _backs += PointerInput.BackWentDown ? 1 : 0);
    }

    /// <summary>Prints a line for each check and returns the program's exit code.</summary>
    public int Run()
    {
        // Lets the layout settle before any widget's place on the screen is read.
        for (var i = 0; i < SettlingFrames; i++)
            Frame();
        // Every gesture names this id, so it must be found before the first one is built.
        _windowId = _xdotool.FindWindow();

        var failures = 0;
        var slider = _slider.Value;
        failures += Check(
            "A click reaches the button under the pointer and no other",
            [.. MoveTo(_right.SceneObject), "click", "1"],
            () => (_leftClicks, _rightClicks, _slider.Value) == (0, 1, slider),
            () => $"{_leftClicks} clicks on Left, {_rightClicks} on Right, slider at {_slider.Value:F2}"
        );

        var track = _slider.RectTransform.ScreenRect;
        var from = UiQuery.ScreenCenter(_slider.Handle!.SceneObject);
        // Keeping the handle's own height makes the drag level. It ends at 90% of the track, so
        // the slider should read 0.9, give or take 0.03.
        var to = new Vector2(track.X + track.Width * 0.9f, from.Y);
        failures += Check(
            "A drag moves the slider's handle to where the pointer lets go",
            [.. Drag(from, to)],
            () => MathF.Abs(_slider.Value - 0.9f) < 0.03f && _rightClicks == 1 && _list.VerticalPosition >= 1,
            () => $"slider at {_slider.Value:F2}, list at {_list.VerticalPosition:F2}"
        );

        // This condition holds before the gesture, so the wait ends at once, and only the settling
        // frames can expose a list that scrolls by mistake. Button 5 is the wheel turned down.
        failures += Check(
            "The wheel over a button leaves the list alone",
            [.. MoveTo(_left.SceneObject), "click", "5", "click", "5"],
            () => _list.VerticalPosition >= 1 && _leftClicks == 0,
            () => $"list at {_list.VerticalPosition:F2}, {_leftClicks} clicks on Left"
        );

        // The position is 1 at the top and falls as the list scrolls down. Waiting for zero
        // velocity brings the list to rest, so the position read next is a steady base for the
        // drag.
        failures += Check(
            "The wheel over the list scrolls it down",
            [.. MoveTo(_list.SceneObject), "click", "5", "click", "5", "click", "5"],
            () => _list.VerticalPosition < 0.95f && _list.Velocity == Vector2.Zero,
            () => $"list at {_list.VerticalPosition:F2}"
        );

        var scrolled = _list.VerticalPosition;
        var middle = UiQuery.ScreenCenter(_list.SceneObject);
        failures += Check(
            "Dragging the rows up scrolls the list further",
            [.. Drag(middle, middle + new Vector2(0, 400))],
            () => _list.VerticalPosition < scrolled - 0.05f && MathF.Abs(_slider.Value - 0.9f) < 0.03f,
            () => $"list at {_list.VerticalPosition:F2} from {scrolled:F2}, slider at {_slider.Value:F2}"
        );

        failures += Check(
            "Esc is the back key",
            ["windowfocus", "--sync", _windowId, "key", "--window", _windowId, "Escape"],
            () => _backs == 1,
            () => $"{_backs} backs"
        );

        // An error in the log fails the run even when every check has passed.
        return failures + Log.ErrorCount == 0 ? 0 : CommandRunner.Failed;
    }

    private void Frame()
    {
        _window.Poll();
        _clock.Step();
        _window.Draw();
    }

    /// <summary>
    /// Sends the gesture, waits until the condition holds or patience runs out, and returns 1 for a
    /// failure so that Run can add them up.
    /// </summary>
    private int Check(string rule, string[] gesture, Func<bool> holds, Func<string> state)
    {
        _xdotool.Run(gesture);
        var waited = Stopwatch.StartNew();
        while (!holds() && waited.Elapsed.TotalSeconds < PatienceSeconds)
            Frame();
        // The condition is judged again after these frames, so a late second click or a stray
        // scroll still fails the check.
        for (var i = 0; i < SettlingFrames; i++)
            Frame();

        var passed = holds();
        Console.WriteLine(passed ? $"ok    {rule}" : $"FAIL  {rule}: {state()}");
        return passed ? 0 : 1;
    }

    private string[] MoveTo(SceneObject widget) => MoveTo(UiQuery.ScreenCenter(widget));

    private string[] MoveTo(Vector2 screenPoint)
    {
        // Widgets are placed in screen units while xdotool counts from the window, so each point
        // is converted first.
        var point = _window.ToWindowPoint(screenPoint);
        return ["mousemove", "--sync", "--window", _windowId, Pixels(point.X), Pixels(point.Y)];
    }

    /// <summary>Presses, moves in steps that frames can see, and lets go.</summary>
    private IEnumerable<string> Drag(Vector2 from, Vector2 to)
    {
        // Eight steps with a pause of 0.05 s make a drag last at least 0.4 s, so frames run
        // between the moves.
        const int Steps = 8;
        foreach (var word in MoveTo(from))
            yield return word;
        yield return "mousedown";
        yield return "1";
        for (var step = 1; step <= Steps; step++)
        {
            foreach (var word in MoveTo(Vector2.Lerp(from, to, (float)step / Steps)))
                yield return word;
            yield return "sleep";
            yield return "0.05";
        }
        yield return "mouseup";
        yield return "1";
    }

    private static string Pixels(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
