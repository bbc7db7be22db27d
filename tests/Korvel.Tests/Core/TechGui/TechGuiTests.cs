/*
 * Checks the developer GUI by building its widgets in code, with a nested provider standing where
 * prefabs would be. The layout and window tests get their boxes, texts and windows from one
 * factory fed by that provider, so they also cover how used widgets return to the factory. The
 * log, frame counter and button tests skip the factory: they put a component on a bare node, spawn
 * it and drive it through logging, frame steps or clicks. Components are wired through their
 * fields before spawning, and several tests end by destroying the node to see that callbacks stop.
 */
using Korvel.Core.TechGui;
using Korvel.Services.Logging;

namespace Korvel.Tests.Core.TechGui;

public sealed class TechGuiTests : EngineTest
{
    /// <summary>
    /// The initialisers run once per provider, so each property keeps returning the same template
    /// object.
    /// </summary>
    private sealed class Templates : ITechPrefabsProvider
    {
        public TechButtonController ButtonPrefab { get; } = ButtonTemplate();
        public TechTitleBarController TitleBarPrefab { get; } = TitleBar();
        public TechTextController TextPrefab { get; } = Widget(new TechTextController());
        public TechBoxController BoxPrefab { get; } = Widget(new TechBoxController());
        public TechScrollBoxController ScrollBoxPrefab { get; } = Widget(new TechScrollBoxController());
        public TechSliderController SliderPrefab { get; } = Widget(new TechSliderController());
        public TechWindowController WindowPrefab { get; } = Window();
        public TechBackgroundController BackgroundPrefab { get; } = Widget(new TechBackgroundController());

        /// <summary>
        /// The Button sits on the widget's own node and must also be put in _button, since nothing
        /// here looks it up.
        /// </summary>
        private static TechButtonController ButtonTemplate()
        {
            var button = Widget(new TechButtonController());
            button._button = button.SceneObject.Add(new Button());
            return button;
        }

        private static TechTitleBarController TitleBar()
        {
            // The two buttons need nodes of their own; the window test closes and hides through
            // these fields.
            var bar = Widget(new TechTitleBarController());
            bar._closeButton = Child(bar, "Close").Add(new Button());
            bar._hideButton = Child(bar, "Hide").Add(new Button());
            return bar;
        }

        private static TechWindowController Window()
        {
            var window = Widget(new TechWindowController());
            // The window gets a title bar of its own, separate from TitleBarPrefab. Parenting with
            // keepWorldPose false keeps the bar's local pose relative to the window.
            var bar = TitleBar();
            bar.SceneObject.Transform.SetParent(window.Transform, keepWorldPose: false);
            window._titleBar = bar;
            return window;
        }

        /// <summary>
        /// Returns the child node and not the parent, so that the caller can go on to add a
        /// component to it.
        /// </summary>
        private static SceneObject Child(SceneComponent parent, string name)
        {
            var child = RectTransform.NewObject(name);
            parent.SceneObject.AddChild(child);
            return child;
        }
    }

    /// <summary>
    /// Names the node after the widget's type and returns the added widget. It does not spawn the
    /// node; a test that needs that does it itself.
    /// </summary>
    private static T Widget<T>(T widget)
        where T : BaseTechController => RectTransform.NewObject(typeof(T).Name).Add(widget);

    private static TechControllerSize Absolute(float x, float y)
    {
        var size = new TechControllerSize();
        size.SetAbsoluteSize(x, y);
        return size;
    }

    /// <summary>
    /// xUnit makes a new test class instance for each test, so no test receives widgets that
    /// another one gave back. The reuse assertions depend on this.
    /// </summary>
    private readonly TechControllersFactory _factory = new(new Templates());

    [Fact]
    public void A_relative_size_is_a_share_of_the_parent_s_and_positions_add_up_from_the_parent()
    {
        var box = _factory.CreateBoxController();
        box.SetSize(Absolute(400, 300));
        box.SetLocalPosition(new Vector2(10, 20));
        var text = _factory.CreateTextController();
        var size = new TechControllerSize();
        size.SetHorizontalRelativeSize(0.5f);
        size.SetVerticalAbsoluteSize(40);
        text.SetSize(size);
        // Without a parent the relative width has nothing to be a share of and comes out as 0,
        // while the absolute height of 40 already holds.
        Assert.Equal(new Vector2(0, 40), text.AbsoluteSize);

        box.AddController(text);
        text.SetLocalPosition(new Vector2(5, 6));

        // Joining the box resolves the width to 0.5 * 400 = 200. The position is the box's (10,
        // 20) plus the local (5, 6), which gives (15, 26).
        Assert.Equal(new Vector2(200, 40), text.AbsoluteSize);
        Assert.Equal(new Vector2(200, 40), text.RootRect.Size);
        Assert.Equal(new Vector2(15, 26), text.Position);
        Assert.Same(box, text.Parent);
        Assert.True(size.IsHorizontalRelative && size.IsVerticalAbsolute);
    }

    [Fact]
    public void An_oriented_box_steps_its_widgets_by_its_offset_or_shares_its_length_among_them()
    {
        // With automatic offset the step is the length divided by the number of children: 300 / 3
        // = 100. Starting from the padding (4, 2), the children land at y 2, 102 and 202.
        var column = Widget(new TechOrientedBoxController { _isAutoOffset = true, _padding = new Vector2(4, 2) });
        column.SceneObject.Spawn();
        column.SetSize(Absolute(120, 300));
        var children = Enumerable.Range(0, 3).Select(_ => _factory.CreateTextController()).ToList();
        foreach (var child in children)
            column.AddController(child);
        Assert.Equal(
            [new Vector2(4, 2), new Vector2(4, 102), new Vector2(4, 202)],
            children.Select(child => child.LocalPosition)
        );

        // The settings change before the removal, so the remaining two are expected in the new
        // layout: x 4 and 4 + 30 = 34, with y at the padding. The former second child takes the
        // first place, so positions follow the current order and not the order of adding.
        column._isAutoOffset = false;
        column._offset = 30;
        column._orientation = Orientation.Horizontal;
        column.RemoveController(children[0]);
        Assert.Null(children[0].Parent);
        Assert.Equal([new Vector2(4, 2), new Vector2(34, 2)], children.Skip(1).Select(child => child.LocalPosition));
    }

    [Fact]
    public void A_closed_window_is_hidden_and_handed_out_again_by_the_factory_while_its_content_is_given_back()
    {
        var window = _factory.CreateWindowController();
        var events = new List<string>();
        window.BeforeClosed += _ => events.Add("closing");
        window.Utilized += _ => events.Add("used up");
        window.Hidden += _ => events.Add("hidden");
        var first = _factory.CreateBoxController();
        window.SetContent(first);
        // The new box is created before SetContent gives the first one back, so it cannot be the
        // same object. Only afterwards is the first box inactive and free for the next request.
        window.SetContent(_factory.CreateBoxController());
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(first, _factory.CreateBoxController());

        // Hiding raises neither the closing nor the used-up event, so the window stays with its
        // holder and can be shown again.
        window.TitleBar!._hideButton!.Click();
        Assert.Equal(["hidden"], events);
        window.Show();
        window.TitleBar._closeButton!.Click();

        // The factory, which made the window, hears first that it is used up, and hides it.
        Assert.Equal(["hidden", "closing", "hidden", "used up"], events);
        Assert.False(window.SceneObject.ActiveSelf);
        // The closed window is reused once and comes back still inactive, so whoever receives it
        // has to call Show. The next request finds no spare window and gets a different one.
        Assert.Same(window, _factory.CreateWindowController());
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.NotSame(window, _factory.CreateWindowController());
    }

    [Fact]
    public void The_log_window_shows_each_line_once_and_errors_in_the_error_colour()
    {
        var node = RectTransform.NewObject("Logs");
        var label = node.Add(new Label());
        var logs = node.Add(new TechLogs { logsText = label, errorColor = Color.Hex("#FF6050") });
        node.Spawn();
        // The second call must not register a second listener, or both lines below would appear
        // twice.
        logs.Subscribe();
        logs.Subscribe();

        Dev.LogWarning("low on water");
        Dev.LogError("no cook");
        ExpectError("no cook");

        // A warning stays plain and only the error gets the colour tag. The line break separates
        // entries and does not follow the last one.
        Assert.Equal("low on water\n<color=#FF6050>no cook</color>", label.Text);
        logs.Clear();
        // Destroying the node must end the subscription, otherwise the next message would fill the
        // text that was just cleared.
        node.DestroyNow();
        Dev.Log("after");
        Assert.Equal("", logs.Text);
    }

    [Fact]
    public void The_frame_counter_shows_the_rate_after_each_run_of_frames()
    {
        var node = RectTransform.NewObject("Fps");
        var label = node.Add(new Label());
        node.Add(new DraftFpsCounter { text = label, framesBuffer = 80 });
        node.Spawn();

        // The buffer is 80 frames: 79 leave the label empty and the 80th writes the rate.
        Step(79);
        Assert.Equal("", label.Text);
        Step(1);
        // The invariant culture keeps the decimal separator independent of the machine's settings.
        Assert.Equal(
            (1 / EngineLoop.FrameSeconds).ToString("F", System.Globalization.CultureInfo.InvariantCulture),
            label.Text
        );
    }

    [Fact]
    public void A_developer_button_takes_its_name_colour_and_click_from_its_behaviour_and_drops_them_when_destroyed()
    {
        var node = RectTransform.NewObject("Tech");
        var image = node.Add(new Image());
        // The initialiser runs before the outer Add, so Button and Label are on the node before
        // TechButton. The Image is not passed in, yet it is expected to take the behaviour's
        // colour.
        var button = node.Add(new TechButton { button = node.Add(new Button()), text = node.Add(new Label()) });
        node.Spawn();
        var clicks = 0;
        var set = 0;
        var behaviour = new GenericButtonBehaviour("Add cash", _ => clicks++, Color.Red, _ => set++);

        button.SetBehaviour(behaviour);
        button.button!.Click();

        Assert.Equal("Add cash", button.text!.Text);
        Assert.Equal(Color.Red, image.Color);
        Assert.Equal((1, 1), (clicks, set));
        node.DestroyNow();
        // Calling the behaviour directly bypasses the Button, so an unchanged count shows that
        // destruction cut off the behaviour's own callback as well.
        behaviour.HandleClick(button);
        Assert.Equal(1, clicks);
    }
}
