/*
 * Drives the arrow keys and Enter through PointerInput and checks which button KeyNavigation picks
 * and which buttons get tapped. ButtonAt lays out named buttons that log their taps in _clicked,
 * and Hold, Press and Enter feed input and then step the engine, because input takes effect only
 * in a step. A PointerModule on the root, or a RestrictedInputModule put over it, decides what the
 * keys can reach.
 */
using Korvel.Engine.Tests.Ui;

namespace Korvel.Engine.Tests.Pointers;

/// <summary>The keyboard's pick: arrows among the buttons a tap could reach, Enter to tap, a held arrow repeating.</summary>
public class KeyNavigationTests : UiTest
{
    /// <summary>
    /// Names in the order of their taps; xUnit builds a new instance for each test, so it starts
    /// empty.
    /// </summary>
    private readonly List<string> _clicked = [];

    private Button ButtonAt(string name, float x, float y, RectTransform? parent = null)
    {
        var button = Panel(parent ?? Root, x, y, 90, 90).Add(new Button());
        button.SceneObject.Name = name;
        button.OnClick.AddListener(() => _clicked.Add(name));
        return button;
    }

    /// <summary>
    /// The arrows stay held after this returns, until a call with (0, 0) lets them go.
    /// </summary>
    private void Hold(float x, float y)
    {
        PointerInput.HoldArrows(new(x, y));
        Step();
    }

    /// <summary>A short press, and a pause longer than the quickest repeat.</summary>
    private void Press(float x, float y)
    {
        Hold(x, y);
        Hold(0, 0);
        Advance(0.15);
    }

    private void Enter()
    {
        PointerInput.Submit();
        Step();
    }

    private static string Picked() => KeyNavigation.Selected?.Name ?? "none";

    [Fact]
    public void Arrows_pick_among_the_buttons_on_top_and_enter_taps_the_one_picked()
    {
        Root.SceneObject.Add(new PointerModule());
        var left = ButtonAt("Left", 0, 100);
        ButtonAt("Middle", 200, 100);
        ButtonAt("Right", 400, 100);
        ButtonAt("Top", 0, 300);
        ButtonAt("Covered", 600, 100);
        // Spans 580 to 710 across and 80 to 210 up, so it hides the whole of the Covered button,
        // which ends at 690 and 190.
        Panel(Root, 580, 80, 130, 130);
        var picks = new List<string>();

        // Y grows upward, so (0, -1) goes from Top down to Left. The fourth move right finds only
        // the covered button and leaves the pick on Right, and the move up reaches Top although it
        // lies 400 units to the left.
        foreach (var (x, y) in new[] { (1, 0), (0, -1), (1, 0), (1, 0), (1, 0), (0, 1) })
        {
            Press(x, y);
            picks.Add(Picked());
        }
        // The first arrow picks the first button in reading order; the covered one is never reached.
        Assert.Equal("Top Left Middle Right Right Top", string.Join(' ', picks));

        Press(0, -1);
        Assert.Equal(ControlState.Highlighted, left.State);
        Enter();
        Assert.Equal(["Left"], _clicked);

        // A tap of an arrow quicker than a frame still moves the pick.
        PointerInput.HoldArrows(new(1, 0));
        // Both calls come before a step, so the press has to be remembered although the arrows are
        // already back at zero.
        PointerInput.HoldArrows(Vector2.Zero);
        Step(2);
        Assert.Equal("Middle", Picked());
        Advance(0.15);
        Press(-1, 0);

        // The mouse takes over: its move drops the pick, and Enter then taps nothing.
        MoveTo(800, 800);
        Assert.Equal(("none", ControlState.Normal), (Picked(), left.State));
        Enter();
        Assert.Single(_clicked);
    }

    [Fact]
    public void A_picked_button_grows_a_tenth_when_small_and_only_a_few_units_past_its_edges_when_wide()
    {
        Root.SceneObject.Add(new PointerModule());
        var small = ButtonAt("Small", 0, 300);
        var wide = Panel(Root, 200, 300, 800, 90).Add(new Button());
        wide.SceneObject.Name = "Wide";

        Press(1, 0);
        Assert.Equal("Small", Picked());
        Assert.Equal(1.1f, small.Transform.LocalScale.X, 1e-4f);
        Press(1, 0);
        // A tenth of 800 would make the button 880 wide; the range allows 1 to 12 units of growth
        // in all.
        var grown = wide.SceneObject.RectTransform.ScreenRect;
        Assert.Equal("Wide", Picked());
        Assert.Equal(Vector3.One, small.Transform.LocalScale);
        Assert.InRange(grown.Width, 801, 812);

        MoveTo(800, 800);
        Assert.Equal(Vector3.One, wide.Transform.LocalScale);
    }

    [Fact]
    public void A_held_arrow_moves_at_once_again_after_half_a_second_then_ten_times_a_second()
    {
        Root.SceneObject.Add(new PointerModule());
        for (var i = 0; i < 10; i++)
            ButtonAt($"B{i}", i * 100, 100);
        var moves = new List<double>();
        var last = Picked();
        var start = Time.UnscaledNow;

        PointerInput.HoldArrows(new(1, 0));
        // Runs for one second. The first pick comes in the first step, so the last step falls one
        // frame short of a second after it and the repeat due at 1.0 s is not seen.
        for (var frame = 0; frame < EngineLoop.FramesPerSecond; frame++)
        {
            Step();
            if (Picked() != last)
                (last, moves) = (Picked(), [.. moves, Time.UnscaledNow - start]);
        }

        // Picked at once, then moved at 0.5, 0.6, 0.7, 0.8 and 0.9 s.
        Assert.Equal("B5", last);
        var gaps = moves.Zip(moves.Skip(1), (a, b) => b - a).ToArray();
        var frameTime = 1.0 / EngineLoop.FramesPerSecond;
        // Repeats can only fall on a frame, so the first may come up to one frame late but not
        // early; the extra hundredth of a frame absorbs rounding.
        Assert.InRange(gaps[0], 0.5, 0.5 + frameTime * 1.01);
        Assert.All(gaps[1..], gap => Assert.InRange(gap, 0.1 - frameTime * 1.01, 0.1 + frameTime * 1.01));
    }

    [Fact]
    public void A_lesson_lets_the_arrows_and_enter_reach_only_what_it_allows_unless_the_module_before_it_is_forced_to_stay()
    {
        var regular = Root.SceneObject.Add(new PointerModule());
        ButtonAt("Outside", 0, 100);
        var lesson = Box(Root, 200, 0, 400, 400).RectTransform;
        ButtonAt("Allowed", 100, 100, lesson);
        Press(1, 0);
        Assert.Equal("Outside", Picked());

        var restricted = Root.SceneObject.AddChild(new SceneObject("Restricted")).Add(new RestrictedInputModule());
        restricted.Allow(lesson.SceneObject);
        // The restricted module has taken over and Outside is not allowed, so the earlier pick
        // must be gone before Enter can tap it.
        Enter();
        Assert.Empty(_clicked);
        Assert.Equal("none", Picked());

        Press(-1, 0);
        Assert.Equal("Allowed", Picked());
        // Outside lies to the left of Allowed, so the pick would move there if the restriction did
        // not hold.
        Press(-1, 0);
        Assert.Equal("Allowed", Picked());
        Enter();
        Assert.Equal(["Allowed"], _clicked);

        restricted.Enabled = false;
        Assert.Same(regular, PointerModule.Current);
        Press(-1, 0);
        Assert.Equal("Outside", Picked());

        // A module forced to stay in charge is not put aside by one enabled after it.
        regular.forceModuleActive = true;
        restricted.Enabled = true;
        Assert.Same(regular, PointerModule.Current);
        // The pick on Outside has to survive the enabling of the restricted module, since Enter
        // taps it without another arrow.
        Enter();
        Assert.Equal(["Allowed", "Outside"], _clicked);
    }
}
